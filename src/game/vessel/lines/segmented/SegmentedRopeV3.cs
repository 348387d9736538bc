/*
 * Carries the line through its life by moving its own object between roles. Connecting end A lays
 * out the particles and, except in RestoreMode, makes that object end B; the throwing routine then
 * drives it to the target, where ConnectToSceneObjectB hands end B over. Casting off and parting
 * run as routines that first pass through LetGo, where _isLoose is set to block a second release
 * and further overload checks. Ends change through SetGobA and SetGobB, which keep rBodyA and
 * rBodyB, the bodies that the physics step pulls, in line with the scene objects.
 */
namespace Fairlead.Game;

/// <summary>
/// A line simulated as a chain of particles, for the player's mooring lines and the anchor's chain. The line's own object is its loose
/// end: the coil that is thrown, the hand that hauls, and the end that falls when the line is cast off or parts.
/// </summary>
public sealed partial class SegmentedRopeV3 : Rope, ISegmentedRope, IRemoteConfigDatasource
{
    private const float WindUpSeconds = 0.1f;
    private const float ThrowAcceleration = 60f;
    private const float CatchDistance = 0.5f;
    private const float ThrownMassPerTowForce = 0.01f;

    private const float LooseEndMass = 5f;
    private const float LooseEndDrag = 1f;
    private const float LooseEndTowForce = 100f;

    private const float ReelSeconds = 0.1f;
    private const float SinkPollSeconds = 0.2f;
    private const int SinkPolls = 20;

    public required RopeSettings _settings;

    private readonly RopeEnd _endA = new();
    private readonly RopeEnd _endB = new();
    private LineView linerenderer = null!;
    private Body _ownBody = null!;
    private SceneObject _targetGobB = null!;

    /// <summary>The line has been cast off or has parted, and only waits to disappear.</summary>
    private bool _isLoose;

    public override SceneObject Destination => _targetGobB;

    public override SceneObject SetGobA(SceneObject gob)
    {
        rBodyA = BodyOf(gob);
        return base.SetGobA(gob);
    }

    public override SceneObject SetGobB(SceneObject gob)
    {
        rBodyB = BodyOf(gob);
        return base.SetGobB(gob);
    }

    public override void UnmountAndDestroy()
    {
        if (!_isLoose && HasBothEnds)
        {
            StartRoutine(Release());
        }
    }

    protected override SceneObject GetAnnotationTransform() => gobB;

    protected override void ConnectToSceneObjectA()
    {
        (linerenderer, _ownBody, _targetGobB) = (SceneObject.Require<LineView>(), SceneObject.Require<Body>(), gobB);
        SetGobA(gobA);
        // The target was saved in _targetGobB above because this call replaces gobB: until the
        // throw lands, the line's own object stands in as end B.
        SetGobB(RestoreMode ? gobB : SceneObject);
        LayOutParticles();
        ShowOwnEnd(!RestoreMode);
        OnHasConnectedToA();
    }

    protected override void ConnectToSceneObjectB()
    {
        SetGobB(_targetGobB);
        // Drops the tension left from the throw, which GetTensionForce would otherwise still
        // report.
        _endB.Tension = 0f;
        _endA.TowForce = _endB.TowForce = _settings.TowForce;
        _ownBody.Velocity = Vector3.Zero;
        FindTouchingParticles();
        ShowOwnEnd(false);
    }

    protected override IEnumerator<Wait> _MoveToAndConnectToSceneObjectB()
    {
        SetIsConnecting(true);
        yield return Wait.Seconds(WindUpSeconds);
        _endA.TowForce = _endB.TowForce = _settings.ConnectDragForce;
        // Mass follows the tow force, so their ratio stays 100 to 1 whatever the setting: a
        // ConnectDragForce of 200 gives a mass of 2.
        _ownBody.Mass = _settings.ConnectDragForce * ThrownMassPerTowForce;
        while (HasBothEnds && _targetGobB.Exists())
        {
            var rest = _targetGobB.Position - gobB.Position;
            if (rest.Length() <= CatchDistance)
            {
                ConnectToSceneObjectB();
                SetIsConnecting(false);
                yield break;
            }

            // Pushed step by step, so that the throw is the same at any frame rate and rests in a pause.
            _ownBody.AddAcceleration(rest.Normalized * ThrowAcceleration);
            yield return Wait.PhysicsStep;
        }

        DestroyAll();
    }

    protected override void Delete()
    {
        _haul?.Abandon();
        ropeParticles.ForEach(particle => particle.Destroy());
        ropeParticles.Clear();
        base.Delete();
    }

    protected override void OnLateFrame()
    {
        if (!HasBothEnds)
        {
            DestroyAll();
            return;
        }

        // Two more than the particles, for the ends: with 10 particles, points 1 to 10 are theirs
        // and points 0 and 11 are the ends.
        linerenderer.PointCount = ropeParticles.Count + 2;
        for (var i = 0; i < linerenderer.PointCount; i++)
        {
            linerenderer.Points[i] = PointAt(i);
        }
    }

    /// <summary>
    /// Null when no mount point with a body is found; Tow then relaxes that end and applies no
    /// pull.
    /// </summary>
    private static Body? BodyOf(SceneObject end) => WorldTool.GetMountPointOnBodyForChild(end, out _, out var body) ? body : null;

    private void ShowOwnEnd(bool shows) => SceneObject.Get<MeshView>()?.Enabled = shows;

    private IEnumerator<Wait> Release()
    {
        ropeParticles.ForEach(particle => particle.sensor?.Enabled = false);
        DisconnectFromSceneObjectB();
        SendNotification(Message.unspawn);
        // Reels in from end A, one particle each 0.1 seconds, so a line with 30 particles too many
        // takes about 3 seconds.
        while (ropeParticles.Count > FewestParticles)
        {
            RemoveParticle(atA: true);
            yield return Wait.Seconds(ReelSeconds);
        }

        DestroyAll();
    }

    private IEnumerator<Wait> Break()
    {
        DisconnectFromSceneObjectA();
        SendNotification(Message.broken, 1f);
        // Ends once the fallen end is down at height 0, or after 20 polls of 0.2 seconds, about 4
        // seconds, so that an end resting on something higher does not keep the line alive.
        for (var poll = 0; poll < SinkPolls && SceneObject.Position.Y > 0f; poll++)
        {
            yield return Wait.Seconds(SinkPollSeconds);
        }

        SendNotification(Message.water, 1f);
        DestroyAll();
    }

    private void DisconnectFromSceneObjectA()
    {
        LetGo(_endA, _endB);
        // Must precede SetGobA, which replaces gobA: the loose end starts to fall from where the
        // line was attached.
        SceneObject.Position = gobA.Position;
        SetGobA(SceneObject);
    }

    private void DisconnectFromSceneObjectB()
    {
        LetGo(_endB, _endA);
        SceneObject.Position = gobB.Position;
        SetGobB(SceneObject);
    }

    /// <summary>Takes the line's own object off whatever it was doing, to be the end that falls.</summary>
    private void LetGo(RopeEnd loose, RopeEnd held)
    {
        _isLoose = true;
        StopConnecting();
        StopAdapting();
        (loose.TowForce, held.TowForce) = (LooseEndTowForce, 0f);
        (_ownBody.Mass, _ownBody.Drag, _ownBody.UseGravity, _ownBody.Frozen) = (LooseEndMass, LooseEndDrag, true, Freedom.Rotation);
    }
}
