/*
 * Plugs a joint into the solver as a custom constraint. Joint.Bind creates it through Between and
 * Joint.Release ends it through Remove. The solver calls Prepare, which has the joint state its
 * rows afresh, and then Iterate, which applies them to the two bodies' velocities; both are static
 * and find their instance through ById.
 */
using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Fairlead.Host;

/// <summary>
/// Gives a joint its turns among the solver's contacts. The solver's own joints know neither mass scales nor slack springs.
/// </summary>
internal sealed class JointConstraint : Constraint<ConstraintData>
{
    private static readonly uint Dispatch = Register();
    private static readonly Dictionary<ulong, JointConstraint> ById = [];

    private readonly JointRows _rows = new();
    private Joint _joint = null!;

    public BodyMotion Own { get; private set; } = null!;

    public BodyMotion? Other { get; private set; }

    public static JointConstraint Between(BodyMotion own, BodyMotion? other, Joint joint)
    {
        var constraint = Simulation.Solver.CreateConstraint<JointConstraint>(own.Solved, other?.Solved ?? Simulation.Solver.NullBody);
        (constraint.Own, constraint.Other, constraint._joint) = (own, other, joint);
        // Prepare and Iterate receive only raw data, so they would throw for a constraint missing
        // here.
        ById[constraint.Data.ConstraintId] = constraint;
        // Contacts reads these lists to skip solid pairs joined without CollidesWithConnected, and
        // Pinches to find light bodies on joints.
        own.Joints.Add(joint);
        other?.Joints.Add(joint);
        return constraint;
    }

    public void Remove()
    {
        Own.Joints.Remove(_joint);
        Other?.Joints.Remove(_joint);
        // The id is read from Data while the solver still holds the constraint.
        ById.Remove(Data.ConstraintId);
        Simulation.Solver.Remove(this);
    }

    protected override void Create()
    {
        DispatchId = Dispatch;
        base.Create();
    }

    private static unsafe uint Register() => RegisterFullConstraint(&Prepare, &Iterate);

    private static void Prepare(ref ConstraintData data, in TimeStep step)
    {
        var constraint = ById[data.ConstraintId];
        constraint._rows.Begin(constraint._joint, constraint.Own, constraint.Other, step.StepDt);
        constraint._joint.AddRows(constraint._rows);
    }

    private static void Iterate(ref ConstraintData data, in TimeStep step) =>
        ById[data.ConstraintId]._rows.Solve(ref data.Body1.Data, ref data.Body2.Data);
}
