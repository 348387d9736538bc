/*
 * Floats the drill's casualty and tells its callback how the boat lies against it. The routine
 * started on enabling builds the buoyancy forces, lets the body fall, then looks up the player's
 * boat and decides every two seconds whether the forces are simulated. Contacts are ignored until
 * that boat is known; from then on they record the place touched and start the rescue check. The
 * check reports twice a second until the casualty is too far from that place, and ends with a
 * false report.
 */
namespace Fairlead.Game;

/// <summary>The drill's casualty: it floats like a buoy with no chain, and reports how gently the boat lies against it.</summary>
public sealed class MOBBojeFloat : Component, IMOBFloaty, IJSONSerializer, IContactListener
{
    private const float LeastTouchDistance = 1f;
    private const float LeastMaxSpeed = 0.5f;
    private const float StartSpreadSeconds = 0.1f;
    private const float FallSeconds = 0.5f;
    private const float WatchSeconds = 2f;
    private const float ReportSeconds = 0.5f;
    private const float RemovalSeconds = 0.1f;

    public BojeFloatSettings _settings = null!;

    /// <summary>How far the casualty may drift from where it touched the hull.</summary>
    public float TouchDistanceMax = 1.5f;

    /// <summary>The speed, relative to the boat, below which a contact counts.</summary>
    public float MaxSpeed = 0.5f;
    public SceneObject AnnotationPosition = null!;

    private Body rbody = null!;
    private BoatFloat? myBoat;
    private BuoyForces? _forces;
    private bool _accurate;
    private IMOBFloaty.FloatyCallback? _cb;
    private Routine? _checker;
    private Vector3 _contactPointOnBoat;

    public void RegisterCallback(IMOBFloaty.FloatyCallback callback) => _cb = callback;

    public SceneObject GetTransformForAnnotation() => AnnotationPosition;

    public void Remove()
    {
        // Cleared first, because the rescue check can run on until the object is destroyed and
        // would otherwise still report to the owner.
        _cb = null;
        SceneObject.Destroy(RemovalSeconds);
    }

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        TouchDistanceMax = MathF.Max(record["MaxDistance"].AsFloat, LeastTouchDistance);
        MaxSpeed = MathF.Max(record["MaxSpeed"].AsFloat, LeastMaxSpeed);
        SceneObject.LocalScale *= MathF.Max(record["Size"].AsFloat, 1f);
    }

    public void OnRequestJson(JsonNode record)
    {
    }

    public void OnContactBegin(Contact contact) => OnContactStay(contact);

    public void OnContactStay(Contact contact)
    {
        if (!myBoat.Exists() || contact.OtherBody != myBoat.rbody)
        {
            return;
        }

        // Kept in the boat's own space, so that the place moves and turns with the hull. Each
        // further contact renews it, so the check measures from the latest touch.
        _contactPointOnBoat = myBoat.SceneObject.PointToLocal(contact.Points[0].Position);
        if (_checker is not { IsRunning: true })
        {
            _checker = StartRoutine(_checkRescue());
        }
    }

    protected override void OnCreate()
    {
        rbody = SceneObject.Require<Body>();
        OceanManager.onNotification += OnOceanChanged;
    }

    protected override void OnEnable() => StartRoutine(_slowUpdate());

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy() => OceanManager.onNotification -= OnOceanChanged;

    protected override void OnPhysicsStep()
    {
        // This turns true only in the routine's loop, after the forces have been built, so they
        // exist here.
        if (_accurate)
        {
            _forces!.Step();
        }
    }

    private void OnOceanChanged(IOcean ocean) => _forces?.RenewSamplers();

    private IEnumerator<Wait> _slowUpdate()
    {
        var woi = SceneObject.GetBelow<WakeSphere>(includeInactive: true)?.SceneObject;
        woi?.Active = _accurate = false;
        yield return Wait.Seconds(_settings.InitialWaitTime + Rng.Range(0f, StartSpreadSeconds));
        _forces = new BuoyForces(SceneObject, _settings);
        rbody.IsKinematic = false;
        yield return Wait.Seconds(FallSeconds);
        myBoat = Player.GetBoatFloat();
        while (true)
        {
            (rbody.Mass, rbody.Drag, rbody.AngularDrag) = (_settings.Mass, _settings.Drag, _settings.AngularDragBias);
            _accurate = ViewRange.Reaches(SceneObject, _settings.MaxDistanceToCamera);
            woi?.Active = _accurate;
            _forces.SetSimulated(_accurate);
            yield return Wait.Seconds(WatchSeconds);
        }
    }

    private IEnumerator<Wait> _checkRescue()
    {
        while (myBoat.Exists())
        {
            // With the limit at 1.5, a casualty 1.2 from the touched place is still reported on,
            // while one at 1.6 ends the check.
            var distance = (myBoat.SceneObject.PointToWorld(_contactPointOnBoat) - SceneObject.Position).Flat.Length();
            if (distance > TouchDistanceMax)
            {
                break;
            }

            var speed = (myBoat.rbody.Velocity - rbody.Velocity).Flat.Length();
            _cb?.Invoke(distance, speed, speed < MaxSpeed);
            yield return Wait.Seconds(ReportSeconds);
        }

        // Also reached when the boat is gone. A contact that is too fast reports false as well,
        // but there the check goes on and a later report can be true.
        _cb?.Invoke(0f, 0f, false);
    }
}
