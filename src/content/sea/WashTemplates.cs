/*
 * Makes the wash templates that the water variants hand to boats, and builds wakes to the measure
 * of a hull. Jet makes the pair for the Pelagor water, Foam the pair for flat water; all four are
 * made once, when the class is first used, and shared. A wake is made anew on each call from two
 * spheres, whose components share the two curves.
 */
namespace Fairlead.Content;

/// <summary>What a boat leaves on the water: the wash of propellers and thrusters, and the wake.</summary>
public static class WashTemplates
{
    private static readonly Curve WakeBySpeed = new((0f, 0f), (0.4f, 0.35f), (1f, 1f));
    /// <summary>
    /// Turning only ever adds to the wake here: the factor is 1 without a turn and 1.3 at 0.5.
    /// </summary>
    private static readonly Curve WakeByTurn = new((0f, 1f), (0.5f, 1.3f));

    public static Template PropellerJet { get; } = Jet("Propeller wash", Vector3.Back, radius: 1.8f, amplitude: 100f);

    public static Template ThrusterJet { get; } = Jet("Thruster wash", Vector3.Forward, radius: 1.35f, amplitude: 85f);

    public static Template PropellerFoam { get; } = Foam("Propeller foam", yaw: 180f);

    public static Template ThrusterFoam { get; } = Foam("Thruster foam", yaw: 0f);

    /// <summary>A wake for a hull of this beam and length in world units. It belongs on the boat's body, amidships and unscaled.</summary>
    public static SceneObject Wake(float beam, float length)
    {
        // The offsets are fractions of the length from amidships. For a beam of 7 and a length of
        // 20, the bow sphere lies 7.6 ahead with radius 2.1, the stern sphere 8.4 behind with
        // radius 3.15.
        var wake = new SceneObject("Wake").With(new OceanComponent());
        AddWakeSphere(wake, "Bow", length * 0.38f, new WakeSphere { Radius = beam * 0.3f, Foam = 0.8f });
        AddWakeSphere(wake, "Stern", length * -0.42f, new WakeSphere { Radius = beam * 0.45f, HasArms = false });
        return wake;
    }

    private static void AddWakeSphere(SceneObject wake, string name, float forward, WakeSphere sphere)
    {
        var curves = new WaterObjectInteractionCurves { SpeedCurve = WakeBySpeed, AngularAmplifier = WakeByTurn, weightFactor = 0.2f };
        var ball = wake.AddChild(name).With(sphere, curves, new RemoteConfigLink { ParameterPrefix = "wake." });
        ball.LocalPosition = Vector3.Forward * forward;
    }

    /// <summary>
    /// The WashJet starts disabled, so a copy does nothing through it until something enables it.
    /// </summary>
    private static Template Jet(string name, Vector3 direction, float radius, float amplitude) => new(new SceneObject(name).With(
        new WashJet { Radius = radius, Enabled = false },
        new PropulsionWaves { JetDirection = direction, _amplitude = amplitude }));

    private static Template Foam(string name, float yaw)
    {
        var wash = new SceneObject(name) { Layer = Layer.Water };
        var nozzle = wash.AddChild("Nozzle");
        // The yaw sits on the nozzle, which leaves the root's own rotation free for whoever places
        // the wash. 180 degrees turns forward into back, the direction that the propeller jet has.
        nozzle.LocalEuler = new Vector3(0f, yaw, 0f);
        var foam = nozzle.AddChild("Foam").With(new SetYToOceanHeight { TimeStep = 0f }, new ParticleEmitter
        {
            LiesFlat = true,
            Lifetime = 3f,
            StartSpeed = 4f,
            StartSize = 2f,
            StartColor = Color.White.WithAlpha(0.26f),
            Spread = 0f,
            Area = new Vector3(1.2f, 0f, 0f),
            Drag = 0.6f,
            Growth = 2.6f,
        });
        // The swirl is given the emitter's own object as its ripple, so the two must stay in one
        // template.
        return new Template(wash.With(new PropulsionSwirl_Particle { Multiply = 16f }, new PropulsionSwirl { Ripple = foam }));
    }
}
