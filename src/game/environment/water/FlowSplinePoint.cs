namespace Fairlead.Game;

/// <summary>A point of a current, in the frame of its area, with the current's speed there in world units a second.</summary>
public readonly record struct FlowSplinePoint(Vector3 LocalPosition, float FlowSpeed);
