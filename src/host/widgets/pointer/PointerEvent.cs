namespace Fairlead.Host;

/// <summary>A finger or the mouse at a screen point, with its move since the last frame and the point where its press began.</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
