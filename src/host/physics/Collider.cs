namespace Fairlead.Host;

/// <summary>
/// Gives an object a shape for contacts and rays. It belongs to the nearest body at or above it, and stands still without one.
/// </summary>
public sealed class Collider : Component, IPoseWatcher
{
    [Transient]
    private ColliderProxy? _proxy;

    public Collider()
    {
    }

    public Collider(Shape shape) => Shape = shape;

    /// <summary>
    /// Rises whenever a collider comes to life or leaves it. With <see cref="World.TreeVersion"/> it tells when a list of the live
    /// colliders in the order of the tree is still whole.
    /// </summary>
    public static int LiveVersion { get; private set; }

    /// <summary>In the object's frame and scaled with it.</summary>
    public Shape Shape
    {
        get;
        set
        {
            field = value;
            _proxy?.MarkChanged();
        }
    } = BoxShape.Unit;

    /// <summary>A trigger stops nothing and weighs nothing; it only reports what enters and leaves it.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            _proxy?.MarkChanged();
        }
    }

    public Surface? Surface { get; set; }

    /// <summary>Two colliders count as touching once their gap is below the sum of their offsets.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    public Body? Body => Body.Carrying(SceneObject);

    /// <summary>The box around the collider in the world.</summary>
    public Bounds Bounds => Shape.BoundsUnder(SceneObject.LocalToWorld);

    /// <summary>The box around the collider in the frame of another object, such as the hull that carries it.</summary>
    public Bounds BoundsIn(SceneObject frame) =>
        Matrix4x4.Invert(frame.LocalToWorld, out var toFrame) ? Shape.BoundsUnder(SceneObject.LocalToWorld * toFrame) : Bounds;

    /// <summary>The collider's point nearest to a point of the world, which is that point itself inside a convex shape.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(SceneObject.LocalToWorld, point);

    void IPoseWatcher.OnPoseWritten() => _proxy?.MarkChanged();

    protected override void OnEnable()
    {
        LiveVersion++;
        (_proxy ??= new ColliderProxy(this)).MarkChanged();
    }

    protected override void OnDisable()
    {
        LiveVersion++;
        _proxy?.Withdraw();
    }
}
