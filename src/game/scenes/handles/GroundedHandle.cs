namespace Fairlead.Game;

/// <summary>Keeps its model standing on the ground, which is generated after it and may change at any time.</summary>
public abstract class GroundedHandle : ModelHandle
{
    private const float ProbeUnits = 500f;

    /// <summary>Added to the height of the ground, or of the water where there is none.</summary>
    public float yOffset = -2f;

    protected override void OnStart()
    {
        ConvertToMesh.onNotification += OnGenerator;
        _place();
    }

    protected override void OnDestroy() => ConvertToMesh.onNotification -= OnGenerator;

    private void OnGenerator(ConvertToMesh.Message message) => _place();

    private void _place()
    {
        if (Model is null)
        {
            return;
        }

        // Switched off, so that the ray does not find the model itself.
        Model.Active = false;
        var ray = new Ray(SceneObject.Position + Vector3.Up * ProbeUnits, Vector3.Down);
        var isHit = Physics.CastRay(ray, out var ground, ProbeUnits, Layers.Mask(Layer.Land, Layer.Dock), hitTriggers: false);
        Model.Position = Model.Position with { Y = (isHit ? ground.Point.Y : 0f) + yOffset };
        Model.Active = true;
    }
}
