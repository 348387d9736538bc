/*
 * Hangs lights, flag and streamer on a boat, at points its model gives as fractions of its size
 * and InUnits turns into world units. AddLights makes the four navigation lamps below a holder
 * that cancels the root's scale. AddToPlayer calls it first, adds three real lights to the same
 * holder, so that they go on and off with the lamps, and then puts ensign and streamer on the root
 * itself, where they show by day too.
 */
namespace Fairlead.Content;

/// <summary>What a boat shows to others: navigation lights, ensign and streamer.</summary>
public static class BoatSignals
{
    /// <summary>From dead ahead to two points abaft the beam.</summary>
    private const float SidelightDegrees = 112.5f;

    /// <summary>The rake of every ensign staff.</summary>
    private const float StaffRakeDegrees = 17f;

    private const uint Red = 0xFF2A1E;
    private const uint Green = 0x18F06A;
    private const uint White = 0xFFF0D0;

    /// <summary>
    /// Passed to the lights of every boat. The curve stays at 1 from 0.08 to 0.92 and falls to 0.75
    /// at both ends.
    /// </summary>
    private static readonly PositionLightSettings Settings = new()
    {
        Intensity = new Curve((0f, 0.75f), (0.08f, 1f), (0.92f, 1f), (1f, 0.75f)),
        Interval = 0.25f,
        CloseInterval = 0.25f,
    };

    /// <summary>Returns the object that is active only at night. Below it, lengths are world units whatever the root's scale.</summary>
    public static SceneObject AddLights(SceneObject root, BoatModel model)
    {
        var (holder, points) = (root.AddChild("PositionLights"), model.Points);
        // Divides axis by axis, so a root scaled by 2 gets a holder scaled by 0.5. No axis of the
        // root's scale may be zero.
        holder.LocalScale = Vector3.One / root.LocalScale;
        holder.Add(new PositionLights_Sprite
        {
            cfg = Settings,
            Lamps =
            [
                Sector("Starboard", points.StarboardLamp, Green, 0f, SidelightDegrees),
                Sector("Stern", points.SternLamp, White, SidelightDegrees, 360f - SidelightDegrees),
                Sector("Port", points.PortLamp, Red, 360f - SidelightDegrees, 360f),
                Sector("Masthead", points.MastheadLamp, White, -SidelightDegrees, SidelightDegrees, PositionLight.LightType.Engine),
            ],
        });
        return holder;

        PositionLight Sector(string name, Vector3 point, uint rgb, float from, float to, PositionLight.LightType type = default)
        {
            // Parented to the holder, not the root, so that the size, the clearance and the
            // position from InUnits hold as world units.
            var lamp = holder.AddChild(Glows.Lamp(rgb, size: 1.7f, clearance: 0.35f));
            (lamp.Name, lamp.LocalPosition, lamp.Active) = ($"{name}Lamp", InUnits(point, model), false);
            // The masthead's range starts below zero, which lets it span dead ahead, from -112.5
            // to 112.5, without a break at 360; Angle180 marks that. The other three run clockwise
            // from the bow and meet without gap or overlap, at 112.5 and 247.5.
            return new PositionLight { Lamp = lamp, Type = type, AngleMin = from, AngleMax = to, Angle180 = from < 0f };
        }
    }

    /// <summary>The player's boat also lights its own deck, and the water beside its sidelights but not the boat itself.</summary>
    public static void AddToPlayer(SceneObject root, BoatModel model)
    {
        var (lights, points) = (AddLights(root, model), model.Points);
        // Taken from the helm's eye but moved to the centreline, then 1 unit up and 5 back along
        // Z. The offset is added after the conversion, so it does not grow with the boat.
        var deck = InUnits(points.HelmEye, model) with { X = 0f } + new Vector3(0f, 1f, -5f);
        AddLight(lights, "DeckLight", deck, 0xFFDDB0, range: 10f, intensity: 0.35f);
        AddLight(lights, "StarboardPool", InUnits(points.StarboardPool, model), Green, PoolReachUnits, intensity: 0.4f);
        AddLight(lights, "PortPool", InUnits(points.PortPool, model), Red, PoolReachUnits, intensity: 0.55f);

        // The ensign hangs from the root without the holder's scale correction, and a flag must
        // not be scaled, so the root's scale has to be 1 here. The cloth spreads along its own X,
        // which the quarter turn lays along the boat's length.
        var ensign = root.AddChild(Flags.Flag(hoist: 0.95f));
        (ensign.LocalPosition, ensign.LocalEuler) = (InUnits(points.Ensign, model), new Vector3(0f, 90f, -StaffRakeDegrees));
        // A boat without a rig flies the streamer from its masthead lamp instead.
        root.AddChild(Flags.Streamer()).LocalPosition = InUnits(model.Rig?.MastHead ?? points.MastheadLamp, model);
    }

    private static float PoolReachUnits => Lamps.PoolReach * PlayerBoatTemplates.UnitsPerMetre;

    private static void AddLight(SceneObject lights, string name, Vector3 position, uint rgb, float range, float intensity) =>
        lights.AddChild(name).With(new Light { Color = Color.Hex(rgb), Range = range, Intensity = intensity }).LocalPosition = position;

    /// <summary>
    /// Multiplies axis by axis: 0.5 along a side of 12 metres gives 6 metres, which are then turned
    /// into world units.
    /// </summary>
    private static Vector3 InUnits(Vector3 normalised, BoatModel model) => normalised * model.Size * PlayerBoatTemplates.UnitsPerMetre;
}
