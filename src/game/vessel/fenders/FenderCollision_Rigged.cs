namespace Fairlead.Game;

/// <summary>
/// A fender that dents where it is pinched. Its bones run from the axis to the skin; each has a collider of its own, which is only used
/// while there is a dent.
/// </summary>
public sealed class FenderCollision_Rigged : Component, IFenderCollision, IContactListener, ITriggerListener, IRemoteConfigDatasource
{
    private const float SimplifySeconds = 2f;

    public Template BoneColliderTemplate = null!;

    /// <summary>Colliders of this surface do not count.</summary>
    public Surface? FenderHelper;

    /// <summary>How far each bone's end is drawn in to make room for its collider.</summary>
    public float BoneEndScaling = 1f;

    /// <summary>The impulse that dents the fender, per unit of its mass.</summary>
    public float SqueezeThresholdFactor = 1f;

    public float SqueezeForceMultiplier = 0.005f;
    public float SqueezeSoundFactor = 0.1f;

    /// <summary>The share of its length that a bone regains in a second.</summary>
    public float UnsqueezeMultiplier = 3f;

    /// <summary>How near to a bone's end a contact has to be, in world units.</summary>
    public float meshSqueezeRadius = 0.35f;

    public float meshSqueezeMinimum = 0.6f;

    /// <summary>Each child is a bone's origin, and the first child of that is its end.</summary>
    public SceneObject Bones = null!;

    private readonly HashSet<Collider> collList = [];
    private BoneInfo[] _boneInfos = [];
    private Collider? _simpleCollider;
    private float _mass;
    private float _squeezeThreshold;
    private bool _deformer;
    private bool _colSwitched;
    private float _simplifyTime = float.PositiveInfinity;

    private bool _isSqueezed => collList.Count > 1;

    /// <summary>A fender that is being carried touches nothing, or it would be dragged through the deck.</summary>
    public void SetActive(bool b)
    {
        Enabled = b;
        SwitchColliders(complex: _colSwitched = false);
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => _squeezeThreshold = _mass * SqueezeThresholdFactor;

    // Only something solid can pinch it: a trigger, such as the echo of the hull that traffic looks out for, would make the hull
    // alone count twice.
    public void OnTriggerEntered(Collider other)
    {
        if (!IsHelper(other) && !other.IsTrigger)
        {
            collList.Add(other);
        }
    }

    // Neighbours are counted while the fender is carried too, or those that it leaves would stay on the list.
    public void OnTriggerLeft(Collider other) => collList.Remove(other);

    public void OnContactStay(Contact contact)
    {
        var impulse = contact.Impulse.Length();
        if (!IsLive || !_isSqueezed || IsHelper(contact.Other) || impulse <= _squeezeThreshold)
        {
            return;
        }

        var hasGiven = false;
        foreach (var point in contact.Points)
        {
            hasGiven |= Dent(point.Position, impulse * SqueezeForceMultiplier);
        }

        if (hasGiven)
        {
            AudioManager.Instance?.PlayFenderSqueeze((impulse - _squeezeThreshold) * SqueezeSoundFactor, SceneObject.Position);
        }

        if (!_deformer)
        {
            (_deformer, _colSwitched, _simplifyTime) = (true, false, float.PositiveInfinity);
        }
    }

    protected override void OnCreate()
    {
        _mass = SceneObject.Require<Body>().Mass;

        // The configuration comes a little later; until then a new fender would give at the lightest touch.
        _squeezeThreshold = _mass * SqueezeThresholdFactor;
        _simpleCollider = SceneObject.Get<Collider>() is { Enabled: true } collider ? collider : null;
        _boneInfos = [.. Bones.Children.Select(SetUpBone)];
        SwitchColliders(complex: false);
    }

    protected override void OnPhysicsStep()
    {
        if (_deformer && !Deform() && !_isSqueezed)
        {
            (_deformer, _simplifyTime) = (false, Clock.Time + SimplifySeconds);
        }
        else if (Clock.Time > _simplifyTime)
        {
            _simplifyTime = float.PositiveInfinity;
            SwitchColliders(complex: false);
        }
    }

    private bool IsHelper(Collider other) => FenderHelper is not null && other.Surface == FenderHelper;

    private BoneInfo SetUpBone(SceneObject origin)
    {
        var end = origin.Children[0];
        var collider = BoneColliderTemplate.Spawn(end);
        (collider.LocalPosition, collider.Rotation) = (Vector3.Zero, SceneObject.Rotation);
        end.Position = Maths.Lerp(end.Position, origin.Position, BoneEndScaling * collider.LocalScale.X * origin.LocalScale.X);
        return new BoneInfo(origin, end, origin.LocalScale, collider);
    }

    private void SwitchColliders(bool complex)
    {
        _simpleCollider?.Enabled = Enabled && !complex;
        foreach (var bone in _boneInfos)
        {
            bone.collider.Active = Enabled && (complex || _simpleCollider is null);
        }
    }

    /// <summary>Shortens the bones near a point, and says whether any of them had something left to give.</summary>
    private bool Dent(Vector3 point, float strength)
    {
        var hasGiven = false;
        foreach (var bone in _boneInfos)
        {
            if (meshSqueezeRadius - Vector3.Distance(point, bone.boneEnd.Position) is var nearness and > 0f)
            {
                var form = MathF.Max(0f, 1f - strength * nearness) * bone.form;
                (bone.form, bone.changed) = (MathF.Max(form, meshSqueezeMinimum), true);
                hasGiven |= form >= meshSqueezeMinimum;
            }
        }

        return hasGiven;
    }

    /// <summary>Applies new dents and lets old ones recover. False when every bone is at rest.</summary>
    private bool Deform()
    {
        var isMoving = false;
        foreach (var bone in _boneInfos)
        {
            isMoving |= bone.Advance(Clock.PhysicsStep * UnsqueezeMultiplier);
        }

        if (isMoving && !_colSwitched)
        {
            _colSwitched = true;
            SwitchColliders(complex: true);
        }

        return isMoving;
    }

    private sealed record BoneInfo(SceneObject boneOrigin, SceneObject boneEnd, Vector3 scale, SceneObject collider)
    {
        /// <summary>The share of its length that the bone has.</summary>
        public float form = 1f;

        public bool changed;

        public bool Advance(float recovery)
        {
            if (changed)
            {
                changed = false;
                if (scale * new Vector3(1f, form, 1f) is var shortened && shortened != boneOrigin.LocalScale)
                {
                    boneOrigin.LocalScale = shortened;
                }

                return true;
            }

            changed = form < 1f;
            form = MathF.Min(form + recovery, 1f);
            return changed;
        }
    }
}
