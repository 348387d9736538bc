namespace Fairlead.Host;

/// <summary>Holds the two anchors together and lets the bodies turn freely.</summary>
public sealed class BallJoint : Joint
{
    internal override void AddRows(JointRows rows) => rows.HoldAnchorsTogether();
}
