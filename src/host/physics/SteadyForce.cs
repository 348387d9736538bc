namespace Fairlead.Host;

/// <summary>Pushes the body on its object in every physics step. The relative values are in the object's frame.</summary>
public sealed class SteadyForce : Component
{
    [Transient]
    private Body? _body;

    public Vector3 Force { get; set; }

    public Vector3 RelativeForce { get; set; }

    public Vector3 Torque { get; set; }

    public Vector3 RelativeTorque { get; set; }

    internal void Apply()
    {
        if (_body is not { IsLive: true })
        {
            _body = SceneObject.Get<Body>();
        }

        if (_body?.Motion is { } motion)
        {
            _body.AddForce(Force + motion.Pose.Rotation * RelativeForce);
            _body.AddTorque(Torque + motion.Pose.Rotation * RelativeTorque);
        }
    }

    protected override void OnEnable() => Simulation.SteadyForces.Add(this);

    protected override void OnDisable() => Simulation.SteadyForces.Remove(this);
}
