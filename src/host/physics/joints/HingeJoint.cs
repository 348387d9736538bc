namespace Fairlead.Host;

/// <summary>
/// Lets the body swing about one axis through the anchor. Angles are degrees from the pose in which the bodies were joined.
/// </summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In the frame of the joint's object.</summary>
    public Vector3 Axis { get; set; } = Vector3.Right;

    public bool UseLimits { get; set; }

    /// <summary>Above the upper limit, it locks the hinge midway between the two.</summary>
    public float LowerLimit { get; set; }

    public float UpperLimit { get; set; }

    /// <summary>From -180 to 180, in the sense of <c>Quaternion.About(Axis, angle)</c>.</summary>
    public float Angle => float.RadiansToDegrees(RadiansAt(PresentRotation));

    internal override void AddRows(JointRows rows)
    {
        var axis = rows.OwnRotation * Axis.Normalized;
        var tilt = Vector3.Cross(rows.OtherRotation * RestRotation * Axis.Normalized, axis);
        var across = axis.AnyPerpendicular();
        var third = Vector3.Cross(axis, across);
        rows.HoldAnchorsTogether();
        rows.HoldTurn(across, Vector3.Dot(tilt, across));
        rows.HoldTurn(third, Vector3.Dot(tilt, third));
        if (UseLimits)
        {
            AddLimit(rows, axis, RadiansAt(rows.OtherRotation.Inverted * rows.OwnRotation));
        }
    }

    private void AddLimit(JointRows rows, Vector3 axis, float angle)
    {
        var (lower, upper) = (float.DegreesToRadians(LowerLimit), float.DegreesToRadians(UpperLimit));
        if (lower >= upper)
        {
            rows.HoldTurn(axis, angle - (lower + upper) / 2f);
            return;
        }

        rows.LimitTurn(axis, angle - lower);
        rows.LimitTurn(-axis, upper - angle);
    }

    private float RadiansAt(Quaternion relativeRotation)
    {
        var turn = RestRotation.Inverted * relativeRotation;
        var along = Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), Axis.Normalized);
        return 2f * MathF.Atan2(turn.W < 0f ? -along : along, MathF.Abs(turn.W));
    }
}
