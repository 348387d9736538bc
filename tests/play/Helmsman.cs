namespace Fairlead.Tests;

/// <summary>Handles a single-engined boat with nothing but a player's keys. Places are in the scene's own frame.</summary>
internal sealed class Helmsman(HeadlessGame game)
{
    private const float Notch = 0.05f;
    private const float TapSeconds = 0.05f;
    private const float NotchSeconds = 0.25f;
    private const float PassingDistance = 16f;
    private const float PatienceSeconds = 200f;

    /// <summary>Degrees a second of swing that a skipper calls lying still.</summary>
    private const float SteadyTurn = 0.5f;

    private readonly Skipper _skipper = new(game);

    private static float Lever => BProp<float>.Use(BoatFloat.ThrottleKey(0)).value;

    private static float Wheel => BProp<float>.Use(BoatFloat.RudderKey).value;

    private static SceneObject Scene => GameScene.ActiveScene!.SceneObject;

    /// <summary>Steers for a mark until it is time to turn for the next.</summary>
    public void MotorTo(float x, float z, float knots)
    {
        var mark = Scene.PointToWorld(new Vector3(x, 0f, z));
        Until(() => Vector3.Dot(mark - _skipper.Hull.Position, _skipper.Hull.Forward) < PassingDistance, () =>
        {
            SteerAlong(mark - _skipper.Hull.Position);
            SetLever(Maths.Clamp(0.07f * knots + 0.2f * (knots - _skipper.Headway), -0.2f, 0.6f));
        });
    }

    /// <summary>Goes astern until she has lost her way, and leaves lever and wheel in the middle.</summary>
    public void Stop()
    {
        User.HoldKey('d', TapSeconds);
        Until(() => _skipper.Headway < 0.15f, () => SetLever(-0.2f));
        User.HoldKey('j', TapSeconds);
        game.Wait(1f);
    }

    /// <summary>
    /// Brings her parallel to a heading of the scene with the bow thruster, and meets her swing there: the water that turns with
    /// the hull carries her round long after the thruster stops.
    /// </summary>
    public void Straighten(float heading)
    {
        var course = Scene.Rotation * Quaternion.FromYaw(heading) * Vector3.Forward;
        Until(
            () => MathF.Abs(OffCourse(course)) < 2f && MathF.Abs(_skipper.RateOfTurn) < SteadyTurn,
            () =>
            {
                if (MathF.Abs(Error()) >= 2f)
                {
                    User.HoldKey(Error() > 0f ? 'r' : 'w', 0.3f);
                }
            });

        float Error() => OffCourse(course) - 3f * _skipper.RateOfTurn;
    }

    private static void Until(Func<bool> isDone, Action work)
    {
        var deadline = Clock.RealTime + PatienceSeconds;
        while (!isDone())
        {
            Assert.True(Clock.RealTime < deadline, $"Stuck at {Scene.PointToLocal(Player.GetPlayer()!.Position)}");
            work();
            Frames.Step();
        }
    }

    private static void SetLever(float wanted)
    {
        if (MathF.Abs(wanted - Lever) > Notch)
        {
            User.HoldKey(wanted > Lever ? 'i' : 'n', NotchSeconds);
        }
    }

    private float OffCourse(Vector3 course) => Vector3.SignedAngle(_skipper.Hull.Forward.Flat, course.Flat, Vector3.Up);

    private void SteerAlong(Vector3 course)
    {
        var wanted = Maths.Clamp(0.08f * OffCourse(course) - 0.12f * _skipper.RateOfTurn, -1f, 1f);
        for (var tap = 0; tap < 4 && MathF.Abs(wanted - Wheel) > Notch; tap++)
        {
            User.HoldKey(wanted > Wheel ? 'g' : 'a', TapSeconds);
        }
    }
}
