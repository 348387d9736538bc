namespace Fairlead.Game;

/// <summary>Resists sideways motion at a hull's drift points.</summary>
public sealed class Keel(BoatParam config, HullMotion motion)
{
    private readonly float _firstZ = config.Drift[config.KeelLengthDriftPointIdx].Position.Z;
    private readonly float _secondZ = config.Drift[config.KeelLengthDriftPointIdx2].Position.Z;

    /// <summary>Moves the keel's two ends: 0 is the shortest keel, 1 the longest.</summary>
    public void SetLength(float length)
    {
        config.Drift[config.KeelLengthDriftPointIdx].Position.Z = _firstZ + length * config.KeelLengthMax;
        config.Drift[config.KeelLengthDriftPointIdx2].Position.Z = _secondZ + length * config.KeelLengthMax2;
    }

    public void Apply()
    {
        // Her leeway is the angle between her way and her heading. Against the pitched bow, a planing hull's running trim would count
        // as leeway too: going dead straight she would be thrown sideways by a few degrees' worth of grip, first one way and then the
        // other, and in a turn her bow, which slips least, would grip the most.
        var (forward, right) = (motion.Hull.Forward.Flat, motion.Hull.Right.Flat);
        foreach (var point in config.Drift)
        {
            // The boat's own way counts twice here, its turning once; the documents are tuned to that.
            var position = motion.Hull.PointToWorld(point.Position);
            var velocity = motion.Body.VelocityAt(position).Flat + motion.RelativeVelocityThruWater;
            var leeway = Vector3.SignedAngle(velocity, forward, Vector3.Up);
            motion.Body.AddForce(right * (Maths.Sin(leeway) * velocity.LengthSquared() * point.Damping), position);
        }
    }
}
