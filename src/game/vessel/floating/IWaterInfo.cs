namespace Fairlead.Game;

/// <summary>How a boat moves, as velocities in the world's frame.</summary>
public interface IWaterInfo
{
    Vector3 GetRelativeVelocityThruWater();

    Vector3 GetAbsoluteVelocity();
}
