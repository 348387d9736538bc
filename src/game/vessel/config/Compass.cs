namespace Fairlead.Game;

/// <summary>Names a compass card in the boat's model.</summary>
public sealed class Compass
{
    public string ModelName = "";
}
