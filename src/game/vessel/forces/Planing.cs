namespace Fairlead.Game;

/// <summary>How far a hull has climbed onto the plane: its change of trim, and the share of its resistance that is left.</summary>
public readonly record struct Planing(float PushDown, float ResistanceFactor)
{
    public static bool IsPossible(BoatParam config) => config.PushDownSpeed > 0f && config.PushDownSpeed < config.PlaneSpeed;

    /// <summary>The trim peaks half-way to planing speed; over the second half it levels off while the resistance falls.</summary>
    public static Planing At(float speed, BoatParam config, float resistanceRemoved)
    {
        var climb = Maths.InverseLerp(config.PushDownSpeed, config.PlaneSpeed, speed) * 2f;
        var hump = 1f - MathF.Abs(climb - 1f);
        return new Planing(hump * config.PushDownFactor, 1f - resistanceRemoved * Maths.Clamp01(climb - 1f));
    }
}
