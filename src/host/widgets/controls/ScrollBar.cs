namespace Fairlead.Host;

/// <summary>Chooses a number from 0 to 1 with a handle that covers part of the way.</summary>
public sealed class ScrollBar : RangeControl
{
    /// <summary>The handle's length as a fraction of the bar's.</summary>
    public float HandleSize { get; set => field = Maths.Clamp01(value); } = 0.2f;

    private protected override (float Min, float Max) Range => (0f, 1f);

    private protected override float HandleLength => HandleSize;
}
