namespace Fairlead.Game;

/// <summary>
/// All the forces on the player's boat. They are applied in every physics step from figures that <see cref="Refresh"/> works out a
/// few times a second. The configuration's points must be in the body's frame already.
/// </summary>
public sealed class ForceModel
{
    private bool _rudderSubmerged;

    public ForceModel(BoatParam config, Body body, float hullLength)
    {
        Motion = new HullMotion(body);
        Buoyancy = new Buoyancy(config, Motion);
        Resistance = new HullResistance(config, Motion);
        Windage = new Windage(config, Motion, hullLength);
        Propulsion = new Propulsion(config, Motion);
        Keel = new Keel(config, Motion);
        Rudder = new Rudder(config, Motion);
    }

    public HullMotion Motion { get; }

    public Buoyancy Buoyancy { get; }

    public HullResistance Resistance { get; }

    public Windage Windage { get; }

    public Propulsion Propulsion { get; }

    public Keel Keel { get; }

    public Rudder Rudder { get; }

    public void Refresh(Vector3? wind)
    {
        Motion.Measure();
        Resistance.Refresh(Rudder.IsGoingBackward);
        Buoyancy.Refresh();
        Rudder.Refresh();
        Propulsion.Refresh();
        if (wind is { } blowing)
        {
            Windage.Refresh(blowing);
        }

        _rudderSubmerged = Buoyancy.IsSternSubmerged();
    }

    public void Float(ISampleFlowHelper flow, ISampleHeightHelper[] heights, FloatAssist? assist)
    {
        Motion.SampleCurrent(flow);
        Buoyancy.Apply(heights, assist);
        Resistance.Apply(Rudder.IsGoingBackward);
        Windage.Apply();
    }

    public void Drive(float[] enginePowers, float[] thrusterPowers)
    {
        Propulsion.ApplyEngines(enginePowers, Buoyancy.Submersions);
        if (_rudderSubmerged)
        {
            Keel.Apply();
            Rudder.Apply();
        }

        Propulsion.ApplyThrusters(thrusterPowers);
    }
}
