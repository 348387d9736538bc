namespace Fairlead.Host;

// Position, rotation and scale. The local values are the truth; the world's are worked out on demand and kept until a change.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;
    private bool _isWorldPoseStale = true;

    /// <summary>Rises each time the pose in the world is worked out anew, so that what is derived from it can be kept until then.</summary>
    internal int PoseVersion { get; private set; }

    /// <summary>How many of its mesh views are live, which are told when it moves; the other kinds are asked in every picture.</summary>
    internal int MeshViewCount { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkPoseChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value.LengthSquared() > 0f ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkPoseChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkPoseChanged();
        }
    }

    public Vector3 LocalEuler
    {
        get => _localRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorldPose();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>
    /// The scale along the object's own axes. Only approximate below a parent that is both stretched and turned against it.
    /// </summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
        Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
        Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward));

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorldPose();
            return ref _localToWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        Divide(_localRotation.Inverted * ((Parent?.PointToLocal(world) ?? world) - _localPosition), _localScale);

    /// <summary>Turns a direction into the world's frame, ignoring scale.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        if ((target - Position).Normalized != Vector3.Zero)
        {
            Rotation = Quaternion.LookAlong(target - Position, up);
        }
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Turn(float pitch, float yaw, float roll) => LocalRotation *= Quaternion.FromEuler(pitch, yaw, roll);

    /// <summary>Swings the object round an axis through a point of the world.</summary>
    public void TurnAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.About(axis, degrees);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void RestoreWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        LocalScale = Vector3.One;
        LocalScale = Divide(scale, WorldScale);
    }

    /// <summary>Moves the object for the simulation, which unlike any other write teleports no body.</summary>
    internal void SetSimulatedPose(Vector3 position, Quaternion rotation)
    {
        _localPosition = Parent?.PointToLocal(position) ?? position;
        _localRotation = Parent is null ? rotation : Parent.Rotation.Inverted * rotation;
        MarkPoseChanged(tellWatchers: false);
    }

    internal void MarkPoseChanged(bool tellWatchers = true)
    {
        ThrowIfDestroyed();

        // A pose is only brought up to date after its parent's, so below a stale one all are stale: only watchers are left to tell.
        if (_isWorldPoseStale && !tellWatchers)
        {
            return;
        }

        // Its views are told once: until the renderer works out the pose again they cannot be more out of date than they are.
        if (!_isWorldPoseStale)
        {
            _isWorldPoseStale = true;
            NoteViews();
        }

        for (var i = 0; tellWatchers && i < _components.Length; i++)
        {
            (_components[i] as IPoseWatcher)?.OnPoseWritten();
        }

        foreach (var child in _children)
        {
            child.MarkPoseChanged(tellWatchers);
        }
    }

    /// <summary>Tells its mesh views that they may have moved, or changed layer.</summary>
    private void NoteViews()
    {
        for (var i = 0; MeshViewCount > 0 && i < _components.Length; i++)
        {
            (_components[i] as MeshView)?.NoteChange();
        }
    }

    private void RefreshWorldPose()
    {
        ThrowIfDestroyed();
        if (!_isWorldPoseStale)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _worldRotation = Parent is null ? _localRotation : Parent._worldRotation * _localRotation;
        _isWorldPoseStale = false;
        PoseVersion++;
    }
}
