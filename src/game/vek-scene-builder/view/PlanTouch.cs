namespace Fairlead.Game.SceneBuilder;

/// <summary>Where the pointer is on the plan, at sea level.</summary>
public readonly record struct PlanTouch(Vector3 WorldPosition)
{
    public static PlanTouch At(Vector2 screenPoint) => new(EditCameraControl.GetCamera().ScreenRay(screenPoint).Origin.Flat);
}
