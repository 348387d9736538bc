namespace Fairlead.Game;

/// <summary>
/// Solid floats that ride on the water under a fast hull, so that it rests on them instead of bouncing on its buoyancy points.
/// Each child of this object is an assist point, and each point's first child is a float with a body and a collider.
/// </summary>
public sealed class FloatAssist : Component
{
    /// <summary>The acceleration that draws a float towards its point.</summary>
    public float Force = 1f;

    /// <summary>How far below the boat the floats start when they are switched on.</summary>
    public float ActivationDepth = -3f;

    private FAPoint[] _points = [];
    private SceneObject? _parent;

    /// <summary>The first call takes the assist and its floats out of the boat, whose pitch and roll they must not follow.</summary>
    public void Initialize(float mass, float drag, float force)
    {
        Force = force;
        if (_parent is not null)
        {
            return;
        }

        Physics.SetLayerCollidesOnlyWith(Layer.FloatAssist, Layers.Mask(Layer.Player));
        _parent = SceneObject.Parent;
        SceneObject.SetParent(null);
        _points = [.. SceneObject.Children.Select(point => DetachFloat(point, mass, drag))];
    }

    public void SetOceanHeight(int ptIdx, float h)
    {
        var heading = Quaternion.FromYaw(_parent!.Euler.Y);
        if (ptIdx == 0)
        {
            SceneObject.SetPose(_parent.Position.Flat, heading);
        }

        var (point, restPosition, body) = _points[ptIdx];
        point.LocalPosition = restPosition + Vector3.Up * h;
        var floater = body.SceneObject;
        floater.SetPose(point.Position with { Y = floater.Position.Y }, heading);
        body.AddAcceleration((point.Position - floater.Position).Normalized * Force);
    }

    protected override void OnEnable()
    {
        foreach (var (point, _, body) in _points)
        {
            body.SceneObject.Position = point.Position with { Y = _parent!.Position.Y + ActivationDepth };
            body.SceneObject.Active = true;
        }
    }

    protected override void OnDisable()
    {
        foreach (var point in _points)
        {
            if (point.Body.Exists())
            {
                point.Body.SceneObject.Active = false;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var point in _points.Where(point => point.Body.Exists()))
        {
            point.Body.SceneObject.Destroy();
        }
    }

    private static FAPoint DetachFloat(SceneObject point, float mass, float drag)
    {
        var floater = point.Children[0];
        floater.Name = $"{point.Name}-{floater.Name}";
        floater.LocalPosition = Vector3.Zero;
        floater.SetParent(null);
        var body = floater.Require<Body>();
        body.Mass = mass;
        body.Drag = drag;
        return new FAPoint(point, point.LocalPosition, body);
    }

    private readonly record struct FAPoint(SceneObject Point, Vector3 RestPosition, Body Body);
}
