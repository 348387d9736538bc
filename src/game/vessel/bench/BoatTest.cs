/*
 * Runs the boats below testpool at set power and wheel, and moves a camera from one floating body
 * to the next. OnCreate hides and collects the bodies, StartBoats or the ocean's message starts
 * Run, and Run repeats VisitEach until it is stopped. VisitEach picks the target through Follow,
 * and OnPhysicsStep eases the camera after it.
 */
namespace Fairlead.Game;

/// <summary>Lets a pool of boats run with fixed power and wheel while a camera visits them in turn, to compare them by eye.</summary>
public sealed class BoatTest : Component
{
    private const float ShowDelaySeconds = 0.1f;

    /// <summary>Whether the run starts as soon as there is an ocean.</summary>
    public bool AutoStart;

    /// <summary>Holds the boats under test.</summary>
    public required SceneObject testpool;

    /// <summary>Holds further floating bodies to visit.</summary>
    public SceneObject? others;
    public required Camera myCam;
    public Vector3 CamPosOffset;
    public Vector3 LookAtOffset = new(0f, 2f, 0f);

    /// <summary>Seconds spent at each body.</summary>
    public float FocusDuration = 5f;
    public float setEnginePower = 1f;
    public float setWheelValue;

    /// <summary>A factor on the power for each body that is visited.</summary>
    public float[] EnginePowerScales = [];

    private readonly List<ObjectFloat> _floaties = [];
    private Routine? _boats;
    private SceneObject? _camTarget;

    public void StartBoats(bool b)
    {
        // Both starting and stopping hide the pool and end the earlier run, so two runs never
        // drive the boats at once.
        testpool.Active = false;
        StopRoutine(_boats);
        _boats = b ? StartRoutine(Run()) : null;
    }

    protected override void OnCreate()
    {
        testpool.Active = false;
        others?.Active = false;
        _floaties.AddRange(testpool.GetAllBelow<BoatFloat>());
        _floaties.AddRange(others?.GetAllBelow<ObjectFloat>() ?? []);
        OceanManager.onNotification += OnOcean;
    }

    protected override void OnDestroy() => OceanManager.onNotification -= OnOcean;

    protected override void OnPhysicsStep()
    {
        if (_camTarget is not null)
        {
            var eye = myCam.SceneObject;
            // The step length serves as the blend weight: at a step of 0.02 s the camera closes 2%
            // of the remaining gap each time.
            eye.Position = Maths.Lerp(eye.Position, _camTarget.Position + CamPosOffset, Clock.PhysicsStep);
            eye.LookAt(_camTarget.Position + LookAtOffset);
        }
    }

    private void OnOcean(IOcean ocean)
    {
        if (AutoStart)
        {
            StartBoats(true);
        }
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.RealSeconds(ShowDelaySeconds);
        testpool.Active = true;
        others?.Active = true;
        // Gives the boats time to set themselves up, since Drive loops over Engines, which
        // SetUpHelm fills.
        yield return Wait.RealSeconds(ShowDelaySeconds);
        // Numbers the active bodies only, as VisitEach does, so that a boat gets the same power
        // scale in both.
        foreach (var (count, body) in _floaties.Where(body => body.SceneObject.IsActiveInWorld).Index())
        {
            Drive(body, count);
        }

        while (true)
        {
            yield return Wait.For(VisitEach());
            // With no bodies VisitEach ends without waiting, and this wait still hands back
            // control once a round.
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> VisitEach()
    {
        var count = 0;
        foreach (var body in _floaties)
        {
            if (body.SceneObject.IsActiveInWorld)
            {
                Drive(body, count++);
                Follow(body.SceneObject);
            }

            // Also waits for an inactive body, while the camera stays with the one before.
            yield return Wait.Seconds(FocusDuration);
        }
    }

    private void Follow(SceneObject target)
    {
        if (target != _camTarget)
        {
            _camTarget = target;
            myCam.SceneObject.Position = target.Position + CamPosOffset;
        }
    }

    private void Drive(ObjectFloat body, int count)
    {
        if (body is not BoatFloat boat)
        {
            return;
        }

        for (var engine = 0; engine < boat.Engines.Length; engine++)
        {
            // EnginePowerScales needs an entry at the count of each boat with engines; a shorter
            // array throws.
            boat.setEnginePower(engine, setEnginePower * EnginePowerScales[count]);
        }

        boat.ruderValue?.value = setWheelValue;
    }
}
