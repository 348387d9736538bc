namespace Fairlead.Game.SceneBuilder;

/// <summary>Where the pointer is on the screen, and on the plan at sea level.</summary>
public readonly record struct PlanTouch(Vector2 ScreenPosition, Vector3 WorldPosition)
{
    public static PlanTouch At(Vector2 screenPoint) => new(screenPoint, EditCameraControl.GetCamera().ScreenRay(screenPoint).Origin.Flat);
}
