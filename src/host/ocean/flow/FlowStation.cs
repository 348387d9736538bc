namespace Fairlead.Host;

/// <summary>A place on a current's centre line (world x and z), with the current's speed and half its width there.</summary>
public readonly record struct FlowStation(Vector2 Position, float Speed, float Radius);
