/*
 * Pins the anchors together, then cancels any turn away from the rest rotation about three axes.
 */
namespace Fairlead.Host;

/// <summary>Makes two bodies move as one.</summary>
public sealed class FixedJoint : Joint
{
    internal override void AddRows(JointRows rows)
    {
        var twist = rows.OwnRotation * (rows.OtherRotation * RestRotation).Inverted;
        // Twice the vector part nears the angle in radians; W's sign picks the shorter way round.
        var error = new Vector3(twist.X, twist.Y, twist.Z) * MathF.CopySign(2f, twist.W);
        rows.HoldAnchorsTogether();
        rows.HoldTurn(Vector3.Right, error.X);
        rows.HoldTurn(Vector3.Up, error.Y);
        rows.HoldTurn(Vector3.Forward, error.Z);
    }
}
