/*
 * Ties built models to lookups: Boatyard and the gear code name scene objects with these strings,
 * so any lookup that spells out a name has to change with its constant.
 */
namespace Fairlead.Content;

/// <summary>The names by which documents, templates and scene options find the parts of a boat model.</summary>
public static class BoatParts
{
    public const string Model = "Model";
    public const string Hull = "Hull";
    public const string Wheel = "Wheel";
    public const string Compass = "Compass";
    public const string RudderSingle = "RudderSingle";
    public const string RudderTwin = "RudderTwin";
    public const string PlatformOutboard = "PlatformOutboard";
    public const string PlatformInboard = "PlatformInboard";
    public const string Propeller = "Propeller";
    public const string Verklicker = "Verklicker";
    public const string AnchorOption = "anchor";
    public const string FendersOption = "fenders";
    public const string EnsignOption = "ensign";

    /// <summary>
    /// Engines count from zero, so Throttle(1) gives "Throttle1", the lever that HelmStation adds
    /// for the second engine.
    /// </summary>
    public static string Throttle(int engine) => $"Throttle{engine}";
}
