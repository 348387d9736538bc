namespace Fairlead.Host;

/// <summary>Chooses a number between two limits.</summary>
public sealed class Slider : RangeControl
{
    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    private protected override (float Min, float Max) Range => (Min, Max);
}
