/*
 * Gives a boat four spray nozzles, a pair at the bow and a pair near midships, and one WakeSplash
 * that holds them all. AddTo places each on the waterline and ties it to a buoy point by index,
 * and Emitter makes a particle source that is idle at first.
 */
namespace Fairlead.Content;

/// <summary>The spray that a player's boat throws to each side, from its bow and its shoulder.</summary>
internal static class Sprays
{
    /// <summary>The buoy points on the port side; the starboard one follows each.</summary>
    private const int MidshipsPoint = 2;
    /// <summary>
    /// Also the dividing line for strength: points from here on emit 220 particles a second, the
    /// others 90.
    /// </summary>
    private const int BowPoint = 4;

    /// <summary>How far the hull can rise, in world units, before it throws nothing.</summary>
    private const float DryRise = 1f;

    public static void AddTo(SceneObject boat, BoatModel model, BoatParam config)
    {
        var size = model.Size * PlayerBoatTemplates.UnitsPerMetre;
        // The waterline's height in world units with its sign turned. The dry limit and each
        // nozzle's ocean offset both start from it.
        var atRest = -WorldTool.Length_InternalToWorld(config.WaterlineHeight);
        var sprays = boat.AddChild("Spray");
        sprays.With(new RemoteConfigLink { ParameterPrefix = "wake." }, new WakeSplash
        {
            SubmergedY = atRest - DryRise,
            wakeSplashes =
                [Add(-1f, 0.36f, BowPoint), Add(1f, 0.36f, BowPoint + 1), Add(-1f, 0.08f, MidshipsPoint), Add(1f, 0.08f, MidshipsPoint + 1)],
        });

        // Side is -1 for port and 1 for starboard; station is the normalised distance forward of
        // amidships.
        WakeSplashPoint Add(float side, float station, int buoyPoint)
        {
            // Takes the outline point nearest to the station, without interpolating. Which side it
            // lies on does not matter, as only its distance from the centreline is kept. An empty
            // outline would throw.
            var halfBeam = MathF.Abs(model.Waterline.MinBy(point => MathF.Abs(point.Y - station)).X);
            var nozzle = sprays.AddChild(new SceneObject("Nozzle") { LocalPosition = new Vector3(side * halfBeam, 0f, station) * size });
            nozzle.LocalEuler = new Vector3(-30f, side * 35f, 0f);
            return new WakeSplashPoint
            {
                particleSystem = nozzle.Add(Emitter(buoyPoint >= BowPoint ? 220f : 90f)),
                bouyPointIndex = buoyPoint,
                emissionDirection = new Vector3(side * 0.85f, 0.55f, 0.4f),
                sizeBySpeed = 0.1f,
                sizeMax = 0.6f,
                speedBoost = 1.6f,
                speedMax = 7f,
                angularBoost = -side * 2f,
                angularDirectionFactor = 1f,
                rotationMax = 0.5f,
                oceanHeightOffset = atRest,
            };
        }
    }

    /// <summary>
    /// At 220 a second and 0.7 s of life about 154 particles are alive at once, under the limit of
    /// 200.
    /// </summary>
    private static ParticleEmitter Emitter(float rate) => new()
    {
        Emitting = false,
        RateOverTime = rate,
        MaxParticles = 200,
        Lifetime = 0.7f,
        StartSpeed = 1.8f,
        Variation = 0.5f,
        Spread = 30f,
        Area = new Vector3(0.5f, 0.1f, 1.2f),
        GravityScale = 0.9f,
        Growth = 1.7f,
        StartColor = Color.White.WithAlpha(0.9f),
    };
}
