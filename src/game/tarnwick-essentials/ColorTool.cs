namespace Fairlead.Game;

/// <summary>Adjusts colours the way a picture editor does.</summary>
public static class ColorTool
{
    /// <summary>Scales the saturation, then shifts and scales the value. The result is opaque, and its channels may exceed 1.</summary>
    public static Color Adjust(Color color, float sat, float brightness, float contrast)
    {
        var value = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var adjustedValue = (value + brightness) * contrast;
        return new Color(Channel(color.R), Channel(color.G), Channel(color.B));

        // At a fixed hue, how far a channel falls short of the strongest one is proportional to the saturation.
        float Channel(float channel) => adjustedValue * (value > 0f ? 1f - (1f - channel / value) * sat : 1f);
    }
}
