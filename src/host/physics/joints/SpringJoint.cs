namespace Fairlead.Host;

/// <summary>Hangs slack while the anchors are between a least and a greatest distance apart, and acts as a damped spring beyond.</summary>
public sealed class SpringJoint : Joint
{
    /// <summary>Force per unit of stretch.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Force per unit of stretching speed.</summary>
    public float Damper { get; set; } = 0.2f;

    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    /// <summary>How far the distance may pass either limit before the spring takes hold.</summary>
    public float Tolerance { get; set; }

    internal override void AddRows(JointRows rows)
    {
        var (direction, distance) = (rows.AnchorOffset.Normalized, rows.AnchorOffset.Length());
        if (distance > MaxDistance + Tolerance)
        {
            rows.Push(-direction, distance - MaxDistance - Tolerance, Spring, Damper);
        }
        else if (distance < MinDistance - Tolerance)
        {
            rows.Push(direction, MinDistance - Tolerance - distance, Spring, Damper);
        }
    }
}
