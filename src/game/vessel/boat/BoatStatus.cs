/*
 * Watch is an endless routine that waits first and then runs its three checks in turn. The
 * direction and speed checks remember what they last announced and notify through the boat only on
 * a large enough change, while the engine step writes straight into the boat's EngineTemperature
 * array.
 */
namespace Fairlead.Game;

/// <summary>Looks at the boat every two seconds: announces changes of its direction and speed, and warms or cools its engines.</summary>
public sealed class BoatStatus(BoatFloat boat)
{
    private const float IntervalSeconds = 2f;
    private const float NoticeableSpeedChange = 0.1f;
    private const float IdleLoad = 0.1f;
    private const float WarmingRate = 0.05f;
    private const float CoolingRate = 0.015f;

    private BoatFloat.BoatMessage _direction;
    private Vector3 _position;
    /// <summary>
    /// Starts at -1 so that a boat at rest, with speed 0, is still announced by the first check.
    /// </summary>
    private float _speed = -1f;

    public IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(IntervalSeconds);
            CheckDirection();
            CheckSpeed();
            FollowEngineLoad();
        }
    }

    private void CheckDirection()
    {
        var hull = boat.SceneObject;
        // Compares squares, so the direction is judged again only once the hull has moved more
        // than one unit.
        if (Vector3.DistanceSquared(hull.Position, _position) <= 1f)
        {
            return;
        }

        _position = hull.Position;
        var isAstern = Vector3.Dot(boat.GetAbsoluteVelocity(), hull.Forward) < 0f;
        var direction = isAstern ? BoatFloat.BoatMessage.Backward : BoatFloat.BoatMessage.Forward;
        if (direction != _direction)
        {
            _direction = direction;
            boat.Notify(direction);
        }
    }

    private void CheckSpeed()
    {
        var speed = boat.GetSpeedRelative2Water(inKnots: false);
        if (MathF.Abs(speed - _speed) > NoticeableSpeedChange)
        {
            _speed = speed;
            boat.Notify(BoatFloat.BoatMessage.SpeedChanged);
        }
    }

    private void FollowEngineLoad()
    {
        for (var i = 0; i < boat.EngineTemperature.Length; i++)
        {
            var load = Maths.Clamp(MathF.Abs(boat.EnginePowers[i]), IdleLoad, 1f);
            // The temperature nears the square of the load: at power 0.5 the target is 0.25, and a
            // cold engine at 0 gains 0.25 * 0.05 = 0.0125.
            var gap = load * load - boat.EngineTemperature[i];
            boat.EngineTemperature[i] += gap * (gap > 0f ? WarmingRate : CoolingRate);
        }
    }
}
