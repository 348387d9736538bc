namespace Fairlead.Host;

/// <summary>A finger on the screen in this frame, at a screen point. The left mouse button is finger 0.</summary>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position);
