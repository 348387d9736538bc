namespace Fairlead.Host;

/// <summary>One trochoidal wave at one moment. Its phase at a point is <c>Phase + dot(Direction, point) / Length</c>, in turns.</summary>
public readonly record struct Wave(Vector2 Direction, float Length, float Amplitude, float Phase);
