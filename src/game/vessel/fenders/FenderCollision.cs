/*
 * Keeps the set of colliders that touch the fender and, while there are at least two, turns
 * contact impulses into lost thickness and added drag and mass. The contact callbacks change the
 * body at once but only record thickness in squeeze; OnFrame then scales the object from it.
 * Thickness returns slowly under a light pinch and faster once a contact has ended. Switching the
 * component off restores the resting state.
 */
namespace Fairlead.Game;

/// <summary>A fender that grows thinner as a whole, and heavier and stiffer, while it is pinched between two things.</summary>
public sealed class FenderCollision : Component, IFenderCollision, IContactListener, IRemoteConfigDatasource
{
    private const float GreatestImpulse = 10f;
    private const float RecoveryPerContact = 0.01f;

    /// <summary>Contacts with this do not count.</summary>
    public Surface? FenderHelper;

    /// <summary>The impulse that squeezes the fender, per unit of its mass.</summary>
    public float SqueezeThresholdFactor = 0.1f;

    public float SqueezeForceFactor = 0.01f;
    public float SqueezeMinSize = 0.2f;
    public float SqueezeDragFactor = 10f;
    public float SqueezeSoundFactor = 0.1f;

    private readonly HashSet<Collider> collList = [];
    private Body MyBody = null!;
    private Vector3 unsqueezedSize;
    private float squeezeThreshold;
    private float _lastsqueeze = 1f;
    private float _drag;
    private float _angularDrag;
    private float _mass;
    private bool _isUnsqueezing;

    /// <summary>The share of its thickness that the fender has left.</summary>
    public float squeeze { get; private set; } = 1f;

    public void SetActive(bool b) => Enabled = b;

    /// <summary>
    /// Has to be called at full thickness after any resizing, as ShowSqueeze scales from this size
    /// and would otherwise bring back the old one.
    /// </summary>
    public void KeepSize() => unsqueezedSize = SceneObject.LocalScale;

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => squeezeThreshold = _mass * SqueezeThresholdFactor;

    public void OnContactBegin(Contact contact)
    {
        if (Counts(contact))
        {
            collList.Add(contact.Other);
        }
    }

    public void OnContactEnd(Contact contact)
    {
        if (Counts(contact))
        {
            Stiffen(0f);
            collList.Remove(contact.Other);
            // OnPhysicsStep now restores thickness at 1 a second, from 0.4 in 0.6 seconds, unless
            // a new squeeze stops it.
            _isUnsqueezing = true;
        }
    }

    public void OnContactStay(Contact contact)
    {
        // One neighbour only pushes the fender away; it takes two to pinch it.
        if (!Counts(contact) || collList.Count < 2)
        {
            return;
        }

        if (contact.Impulse.Length() is var impulse && impulse > squeezeThreshold)
        {
            Squeeze(impulse);
        }
        else if (squeeze < 1f)
        {
            // Under a light pinch thickness comes back first, and the extra drag and mass stay
            // until it is full.
            squeeze = MathF.Min(squeeze + RecoveryPerContact, 1f);
        }
        else
        {
            Stiffen(0f);
        }
    }

    protected override void OnCreate()
    {
        MyBody = SceneObject.Require<Body>();
        (_drag, _angularDrag, _mass) = (MyBody.Drag, MyBody.AngularDrag, MyBody.Mass);
        squeezeThreshold = _mass * SqueezeThresholdFactor;
        KeepSize();
    }

    protected override void OnEnable() => SceneObject.Require<Collider>().Enabled = true;

    protected override void OnDisable()
    {
        SceneObject.Require<Collider>().Enabled = false;
        // Forgets the neighbours, so that a fender that is switched on again needs two new
        // contacts before it counts as pinched.
        collList.Clear();
        squeeze = 1f;
        ShowSqueeze();
        Stiffen(0f);
    }

    protected override void OnPhysicsStep()
    {
        if (_isUnsqueezing)
        {
            squeeze = MathF.Min(squeeze + Clock.PhysicsStep, 1f);
        }
    }

    protected override void OnFrame() => ShowSqueeze();

    private bool Counts(Contact contact) => IsLive && (FenderHelper is null || contact.Other.Surface != FenderHelper);

    private void Squeeze(float impulse)
    {
        // An impulse of 4 adds 40 to drag and mass and takes 0.04 of thickness with the default
        // factors; above 10 only the sound still grows.
        var load = MathF.Min(impulse, GreatestImpulse);
        Stiffen(load * SqueezeDragFactor);
        AudioManager.Instance?.PlayFenderSqueeze((impulse - squeezeThreshold) * SqueezeSoundFactor, SceneObject.Position);
        if (squeeze > SqueezeMinSize)
        {
            _isUnsqueezing = false;
            squeeze = MathF.Max(0f, squeeze - load * SqueezeForceFactor);
        }
    }

    /// <summary>
    /// Adds to the values stored at creation, not to the current ones, so repeated calls do not
    /// pile up and 0 restores the body.
    /// </summary>
    private void Stiffen(float extra) =>
        (MyBody.Drag, MyBody.AngularDrag, MyBody.Mass) = (_drag + extra, _angularDrag + extra, _mass + extra);

    private void ShowSqueeze()
    {
        if (squeeze != _lastsqueeze)
        {
            // The y axis keeps its scale, so the fender gets thinner but not shorter.
            SceneObject.LocalScale = unsqueezedSize * new Vector3(squeeze, 1f, squeeze);
            _lastsqueeze = squeeze;
        }
    }
}
