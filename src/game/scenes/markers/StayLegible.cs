namespace Fairlead.Game;

/// <summary>Grows a far marker with its distance from the view, so that a berth's arrow still reads from across a harbour.</summary>
public sealed class StayLegible : Component
{
    /// <summary>World units from the view within which the marker keeps its own size.</summary>
    public float NaturalWithin = 100f;

    private Vector3 _ownScale;

    protected override void OnStart() => _ownScale = SceneObject.LocalScale;

    protected override void OnFrame()
    {
        if (CameraControl.GetMain() is not { } camera)
        {
            return;
        }

        var distance = Vector3.Distance(camera.SceneObject.Position, SceneObject.Position);
        SceneObject.LocalScale = _ownScale * MathF.Max(1f, distance / NaturalWithin);
    }
}
