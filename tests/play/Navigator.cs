/*
 * Follow takes the places in turn, and WaitUntil calls SteerFor repeatedly until it reports
 * arrival. SteerFor corrects wheel and throttle on every call.
 */
namespace Fairlead.Tests;

/// <summary>Sails a course under engine. Places are (x, z) in the frame of the scene in which it set out.</summary>
internal sealed class Navigator(HeadlessGame game)
{
    private const float ArrivalUnits = 5f;
    private const float PatienceSeconds = 180f;

    private readonly Skipper _skipper = new(game);
    private readonly SceneObject _root = game.SceneRoot;

    public Vector2 Place => _root.PointToLocal(_skipper.Hull.Position).XZ;

    public void Follow(float knots, params Vector2[] places)
    {
        foreach (var place in places)
        {
            game.WaitUntil(() => SteerFor(place, knots), PatienceSeconds, $"the boat to reach {place}");
        }
    }

    private bool SteerFor(Vector2 place, float knots)
    {
        var offset = place - Place;
        var error = Maths.AngleDifference(_skipper.Heading, Maths.Atan2(offset.X, offset.Y));
        _skipper.SetWheel(Maths.Clamp(0.07f * error - 0.1f * _skipper.RateOfTurn, -1f, 1f));
        // At 5 knots wanted and made, the throttle is 0.4; at 3 knots made, the shortfall adds 0.6
        // and gives full throttle.
        _skipper.SetThrottles(Maths.Clamp(0.08f * knots + 0.3f * (knots - _skipper.Headway), 0f, 1f));
        // A place more than 70 degrees off the bow counts as reached within 20 units, so she need
        // not circle back for it. A stopped simulation also ends the wait.
        return offset.Length() < (MathF.Abs(error) > 70f ? 4f * ArrivalUnits : ArrivalUnits) || !AppControl.Instance()!.SimulationRunning;
    }
}
