namespace Fairlead.Host;

/// <summary>Ties the body on its object to another body, or to the world. It rests while either body is out of play.</summary>
public abstract class Joint : Component
{
    [Transient]
    private JointConstraint? _constraint;

    [Transient]
    private Quaternion? _restRotation;

    private Vector3? _connectedAnchor;

    /// <summary>None ties the body to the world.</summary>
    public Body? ConnectedBody
    {
        get;
        set
        {
            if (value != field)
            {
                (field, _restRotation) = (value, null);
                _connectedAnchor = AutoConnectedAnchor ? null : _connectedAnchor;
            }
        }
    }

    /// <summary>In the frame of the joint's object.</summary>
    public Vector3 Anchor
    {
        get;
        set
        {
            _connectedAnchor = AutoConnectedAnchor ? null : IsCreated ? ConnectedAnchor : _connectedAnchor;
            field = value;
        }
    }

    /// <summary>
    /// In the connected body's frame. Unless it is written, it is where <see cref="Anchor"/> lies at the joint's first step.
    /// </summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor ?? Connected?.PointToLocal(SceneObject.PointToWorld(Anchor)) ?? SceneObject.PointToWorld(Anchor);
        set => (_connectedAnchor, AutoConnectedAnchor) = (value, false);
    }

    /// <summary>
    /// Whether the connected anchor is worked out anew when the anchor or the connected body changes. Writing it ends that.
    /// </summary>
    public bool AutoConnectedAnchor { get; set; } = true;

    /// <summary>Makes the own body seem this many times lighter to the joint.</summary>
    public float MassScale { get; set; } = 1f;

    public float ConnectedMassScale { get; set; } = 1f;

    public bool CollidesWithConnected { get; set; }

    /// <summary>The own body's rotation in the connected body's frame when the two were joined.</summary>
    private protected Quaternion RestRotation => _restRotation ?? PresentRotation;

    private protected Quaternion PresentRotation => (Connected?.Rotation.Inverted ?? Quaternion.Identity) * SceneObject.Rotation;

    private SceneObject? Connected => ConnectedBody is { IsDestroyed: false } body ? body.SceneObject : null;

    /// <summary>Makes sure that the solver ties the bodies that are meant at present.</summary>
    internal void Bind()
    {
        var (own, other) = (SceneObject.Get<Body>()?.Motion, ConnectedBody?.Motion);
        if (own is null || own == other || (other is null && ConnectedBody is not null))
        {
            Release();
            return;
        }

        (_connectedAnchor, _restRotation) = (ConnectedAnchor, RestRotation);
        if (_constraint?.Own != own || _constraint.Other != other)
        {
            Release();
            _constraint = JointConstraint.Between(own, other, this);
        }
    }

    internal void Release()
    {
        _constraint?.Remove();
        _constraint = null;
    }

    /// <summary>States what the joint demands in this step.</summary>
    internal abstract void AddRows(JointRows rows);

    protected override void OnEnable() => Simulation.Joints.Add(this);

    protected override void OnDisable()
    {
        Release();
        Simulation.Joints.Remove(this);
    }
}
