namespace Fairlead.Game.SceneBuilder;

/// <summary>Keeps its object's size on screen, and if asked keeps it level and at one height.</summary>
public sealed class MaintainpVisualSize : PlanOverlay
{
    /// <summary>The local scale for each unit of camera size.</summary>
    public float BaseSize = 0.01f;

    public bool KeepXRotation;
    public bool KeepYPosition;

    /// <summary>The object whose height is held; by default its own.</summary>
    public SceneObject? PositionSource;

    private float _y;

    protected override void OnEnable()
    {
        PositionSource ??= SceneObject;
        _y = PositionSource.Position.Y;
        base.OnEnable();
    }

    protected override void OnFrame()
    {
        if (KeepXRotation)
        {
            SceneObject.Euler = SceneObject.Euler with { X = 0f };
        }

        if (KeepYPosition)
        {
            PositionSource!.Position = PositionSource.Position with { Y = _y };
        }
    }

    protected override void Adjust(Camera camera) => SceneObject.LocalScale = new Vector3(BaseSize * camera.OrthographicSize);
}
