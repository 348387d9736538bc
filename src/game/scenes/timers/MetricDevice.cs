namespace Fairlead.Game;

/// <summary>A named gauge of how the boat is used.</summary>
public class MetricDevice(string name)
{
    public string Name { get; set; } = name;
}
