namespace Fairlead.Host;

/// <summary>Colours blended between stops given in ascending order, and held beyond the first and last.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops) : Asset
{
    public Color Evaluate(float at)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (at <= stops[i].At)
            {
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, Maths.InverseLerp(stops[i - 1].At, stops[i].At, at));
            }
        }

        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
