namespace Fairlead.Headless;

/// <summary>Rides along on a traffic boat and keeps its log: the distance run, the turns made and whatever it has touched.</summary>
public sealed class TrafficWatch : Component, IContactListener
{
    /// <summary>Touches that follow each other more closely than this are one contact.</summary>
    private const float ContactSeconds = 5f;

    /// <summary>A boat that does not get this far from a spot is stuck there.</summary>
    private const float ProgressUnits = 25f;

    private float _lastTouchTime = float.NegativeInfinity;
    private (Vector3 Position, float Time) _lastProgress;
    private float _lastHeading;
    private float _leastTurns;
    private float _mostTurns;

    /// <summary>When each contact began, and with what.</summary>
    public List<(float Time, SceneObject Other)> Contacts { get; } = [];

    public float UnitsRun { get; private set; }

    /// <summary>Full turns of the bow, positive to starboard.</summary>
    public float Turns { get; private set; }

    /// <summary>
    /// Full turns made in one sense since the bow swung furthest the other way: the laps of a closed route, not counting the turns
    /// that brought the boat onto it.
    /// </summary>
    public float Laps => MathF.Max(Turns - _leastTurns, _mostTurns - Turns);

    public float LongestStuckSeconds { get; private set; }

    /// <summary>The time for which the boat has been touching something, all contacts together.</summary>
    public float SecondsTouching { get; private set; }

    public void OnContactBegin(Contact contact) => OnContactStay(contact);

    public void OnContactStay(Contact contact)
    {
        // Two colliders touching in one step are one step of touching.
        if (Clock.Time > _lastTouchTime)
        {
            SecondsTouching += Clock.PhysicsStep;
        }

        if (Clock.Time > _lastTouchTime + ContactSeconds)
        {
            Contacts.Add((Clock.Time, contact.Other.SceneObject));
        }

        _lastTouchTime = Clock.Time;
    }

    protected override void OnCreate() => (_lastProgress, _lastHeading) = ((SceneObject.Position, Clock.Time), SceneObject.Euler.Y);

    protected override void OnPhysicsStep()
    {
        UnitsRun += SceneObject.Require<Body>().Velocity.Flat.Length() * Clock.PhysicsStep;
        Turns += Maths.AngleDifference(_lastHeading, SceneObject.Euler.Y) / 360f;
        _lastHeading = SceneObject.Euler.Y;
        (_leastTurns, _mostTurns) = (MathF.Min(_leastTurns, Turns), MathF.Max(_mostTurns, Turns));
        LongestStuckSeconds = MathF.Max(LongestStuckSeconds, Clock.Time - _lastProgress.Time);
        if (Vector3.Distance(SceneObject.Position, _lastProgress.Position) > ProgressUnits)
        {
            _lastProgress = (SceneObject.Position, Clock.Time);
        }
    }
}
