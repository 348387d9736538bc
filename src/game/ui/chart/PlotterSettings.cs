namespace Fairlead.Game;

/// <summary>One placement of the plotter's panel.</summary>
public readonly record struct PlotterSettings(Vector2 position, Vector3 scale, Vector2 size);
