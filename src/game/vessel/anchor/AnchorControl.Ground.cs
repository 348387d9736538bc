/*
 * Decides when the anchor holds and when it has come loose. OnContactBegin collects the weight's
 * colliders that MainCollider touches, and calls Bite on known ground, which brakes the anchor and
 * sets the weight there. OnContactEnd takes colliders out again and starts _lift, which reports
 * the anchor as lifted if no contact has come back after the wait. LeaveGround ends all this when
 * the anchor is disabled.
 */
namespace Fairlead.Game;

// Where the anchor lands, an unseen heavy cup is set round it: a flat pull jams the anchor against its side, a steep one lifts it out.
public sealed partial class AnchorControl : IContactListener
{
    private const float LiftedSeconds = 4f;

    public float DragOnGround = 10f;
    public SceneObject GroundWeight = null!;
    public Surface GroundWeightMaterial = null!;

    /// <summary>The kinds of ground that the anchor bites into.</summary>
    public TerrainProperty[] TerrainProperties = [];

    private readonly HashSet<Collider> _touchedPartsOfWeight = [];
    private Routine? _clift;
    /// <summary>
    /// The body's drag as read at creation, restored when the anchor leaves the ground.
    /// </summary>
    private float _dragSav;

    private bool _touchingWeight => _touchedPartsOfWeight.Count > 0;

    public void OnContactBegin(Contact contact)
    {
        if (contact.Own != MainCollider || !Enabled)
        {
            return;
        }

        if (contact.Other.Surface == GroundWeightMaterial)
        {
            _touchedPartsOfWeight.Add(contact.Other);
        }

        if (findTerrainProperty(contact.Other.Surface) is not null)
        {
            Bite();
        }
    }

    public void OnContactEnd(Contact contact)
    {
        // LeaveGround empties the set, so a contact that ends after it finds nothing to remove and
        // starts no lift.
        if (contact.Own == MainCollider && _touchedPartsOfWeight.Remove(contact.Other))
        {
            // The wait counts anew from the latest loss of contact.
            StopRoutine(_clift);
            _clift = StartRoutine(_lift());
        }
    }

    private TerrainProperty? findTerrainProperty(Surface? surface) =>
        Array.Find(TerrainProperties, ground => ground.TerrainMaterial.Name == surface?.Name);

    private void Bite()
    {
        notify(Message.Touched);
        (rbody.Drag, rbody.Velocity, rbody.AngularVelocity) = (DragOnGround, Vector3.Zero, Vector3.Zero);
        // While the anchor touches the weight, the weight stays put. Moved along at each new
        // ground contact, it would give no hold.
        if (!_touchingWeight)
        {
            GroundWeight.Position = SceneObject.Position;
            GroundWeight.Active = true;
        }
    }

    private IEnumerator<Wait> _lift()
    {
        yield return Wait.Seconds(LiftedSeconds);
        // If contact is lost at 10 s and regained at 12 s, the check at 14 s finds it touching,
        // and the anchor still holds.
        if (!_touchingWeight)
        {
            rbody.Drag = _dragSav;
            notify(Message.Lifted);
        }
    }

    private void HideGroundWeight()
    {
        GroundWeight.Active = false;
        GroundWeight.SetParent(null);
        // Only the views are switched off, so the weight is unseen but can still collide. Inactive
        // objects must be included, as the weight has just been deactivated.
        GroundWeight.GetAllBelow<MeshView>(includeInactive: true).ForEach(view => view.Enabled = false);
    }

    private void LeaveGround()
    {
        StopRoutine(_clift);
        _touchedPartsOfWeight.Clear();
        rbody.Drag = _dragSav;
        // The weight is detached from the anchor and may be gone before it.
        if (GroundWeight.Exists())
        {
            GroundWeight.Active = false;
        }
    }

    private void KeepAboveGroundWeight()
    {
        if (GroundWeight.Active && SceneObject.Position.Y < GroundWeight.Position.Y)
        {
            // With the weight at a height of -12, an anchor that has sunk to -12.5 is put at -11.
            SceneObject.Position = SceneObject.Position with { Y = GroundWeight.Position.Y + 1f };
        }
    }

    /// <summary>Ground is known by the name of its surface.</summary>
    public sealed record TerrainProperty(Surface TerrainMaterial);
}
