namespace Fairlead.Game;

/// <summary>What a change of power does to a gearbox: how loudly it clacks, and how hard it is forced into the opposite gear.</summary>
public readonly record struct GearShift(float Clack, float Intensity)
{
    private const float EngagingLoudness = 10f;
    private const float DisengagingLoudness = 0.1f;

    /// <summary>The opposite gear takes up to this much power without complaint.</summary>
    private const float GentlePower = 0.05f;

    private const float GrindingIntensity = 0.1f;

    public bool Grinds => Intensity > GrindingIntensity;

    /// <summary>Null while the gear stays as it is.</summary>
    public static GearShift? Between(float before, float after)
    {
        if (MathF.Sign(before) == MathF.Sign(after))
        {
            return null;
        }

        var change = MathF.Abs(after - before);
        var isForced = before != 0f && MathF.Abs(after) > GentlePower;
        return new GearShift(change * (after == 0f ? DisengagingLoudness : EngagingLoudness), isForced ? change : 0f);
    }
}
