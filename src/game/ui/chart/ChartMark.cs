namespace Fairlead.Game;

/// <summary>Prints its object on the chart as a buoy: a dot in the buoy's own colour, big enough to find at any zoom.</summary>
public sealed class ChartMark : Component
{
    public Color Colour = Color.Hex(0xF5C518);

    /// <summary>The symbol's least radius, in the chart's pens.</summary>
    public float Pens = 3.2f;
}
