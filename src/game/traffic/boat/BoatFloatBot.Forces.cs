/*
 * Collects the forces on a boat in pf, as pairs of world position and force, which Update_Active
 * applies to the rigid body on each call. SetUpForces must run first, since it scales the config's
 * positions and fills fields that the force methods read. RecomputeForces rebuilds the list from
 * the current motion, while SlowPhysicsUpdate refreshes the wind on its own and leaves it in
 * _windforce for the next rebuild. Lift and drag are not cached but renewed on every step.
 */
namespace Fairlead.Game;

// The light force model: keel, wind, rudder and engines are worked out only every fourth step, and reapplied in between.
public sealed partial class BoatFloatBot
{
    private const int StepsPerRecomputation = 4;
    private const float WindSeconds = 2f;
    private const float IdlePower = 0.001f;
    private const float LinearDragShare = 0.1f;

    private readonly List<(Vector3 Position, Vector3 Force)> pf = [];
    private int _stepsUntilRecomputation;
    private Quaternion ruderQuat = Quaternion.Identity;
    private Quaternion engineQuat = Quaternion.Identity;
    private Vector3 ruderPosition;
    private Vector3 windpoint;
    private Vector3 _windforce;
    private Routine? _supdt;

    protected override void Update_Active()
    {
        // The counter starts at 0, so the first step computes at once, then the fifth, the ninth
        // and so on.
        if (--_stepsUntilRecomputation <= 0)
        {
            _stepsUntilRecomputation = StepsPerRecomputation;
            RecomputeForces(GetBoatConfig());
        }

        foreach (var (position, force) in pf)
        {
            rbody.AddForce(force, position);
        }

        var drag = ApplyLift();
        (rbody.AngularDrag, rbody.Drag) = (drag, drag * LinearDragShare);
    }

    private void SetUpForces(BoatParamBot config)
    {
        waterlineHeight = WorldTool.Length_InternalToWorld(config.WaterlineHeight) * Scale.Y;
        (liftLimit, distanceShrinkFactor) = (config.LiftLimit, config.DistanceShrinkFactor);
        (rbody.Drag, rbody.AngularDrag, rbody.Mass) = (config.LinearDrag, config.AngularDrag, config.Weight);
        // Adds into the config's own array, so a second run on the same config would count the
        // keel twice.
        config.Drift[config.KeelLengthDriftPointIdx].Damping += config.KeelLengthMax;
        buoyPoints = config.BouyPoints;
        Array.ForEach(buoyPoints, point => point.Position = GetScaled(point.Position));
        Array.ForEach(config.Drift, point => point.Position = GetScaled(point.Position));
        Array.ForEach(config.Engines, engine => engine.Position = GetScaled(engine.Position));
        ruderPosition = GetScaled(config.RuderPosition);
        windpoint = GetScaled(Vector3.Forward * config.WindPointZ);
    }

    private void RecomputeForces(BoatParamBot config)
    {
        var heading = SceneObject.Forward.Flat;
        pf.Clear();
        foreach (var point in config.Drift)
        {
            AddKeelForce(point, heading);
        }

        pf.Add((SceneObject.PointToWorld(windpoint), _windforce));
        AddRudderForce(heading, config.RuderForce);
        for (var engine = 0; engine < _enginePowers.Length; engine++)
        {
            AddThrust(config.Engines[engine], _enginePowers[engine], heading);
        }
    }

    // Against the sideways share of the flow, and growing with the square of its speed.
    private void AddKeelForce(DriftPoint point, Vector3 heading)
    {
        var position = SceneObject.PointToWorld(point.Position);
        var velocity = rbody.VelocityAt(position).Flat;
        // Moving 3 ahead and 4 to starboard gives a slip of 4 and a speed of 5, so a push to port
        // of 20 times the damping.
        var slipToStarboard = Vector3.Cross(heading.Normalized, velocity).Y;
        pf.Add((position, SceneObject.Right * (-slipToStarboard * velocity.Length() * point.Damping)));
    }

    private void AddRudderForce(Vector3 heading, float ruderForce)
    {
        var position = SceneObject.PointToWorld(ruderPosition);
        var velocity = rbody.VelocityAt(position).Flat;
        goingBackward = Vector3.Dot(heading, velocity) < 0f;
        // Flipped when going astern, so that an unturned rudder still lines up with the flow and
        // gives almost no force. Turned by 30° on a straight, level course, the difference below
        // is about 0.52 long.
        var blade = ruderQuat * (goingBackward ? -heading : heading);
        pf.Add((position, (blade - velocity.Normalized) * (velocity.LengthSquared() * ruderForce)));
    }

    // Going astern, the wash does not pass the rudder.
    private void AddThrust(Engine engine, float power, Vector3 heading)
    {
        if (MathF.Abs(power) > IdlePower)
        {
            var direction = power < 0f ? heading : engineQuat * heading;
            pf.Add((SceneObject.PointToWorld(engine.Position), direction * (power * engine.Power)));
        }
    }

    private IEnumerator<Wait> SlowPhysicsUpdate()
    {
        var config = GetBoatConfig();
        while (true)
        {
            // Waiting first leaves _windforce at its previous value, initially zero, for these
            // seconds.
            yield return Wait.Seconds(WindSeconds);
            // The wind felt aboard: 10 from astern at a boat speed of 4 leaves 6, which an
            // exponent of 2 turns into 36 times WindForce.
            var wind = weatherControl!.GetWind() - rbody.Velocity;
            _windforce = wind.Normalized * (config.WindForce * MathF.Pow(wind.Length(), config.WindExponent));
        }
    }
}
