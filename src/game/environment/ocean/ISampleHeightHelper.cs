namespace Fairlead.Game;

/// <summary>Asks for the water surface at one point. A sample that returns false has left the caller's variables as they were.</summary>
public interface ISampleHeightHelper
{
    /// <summary>Sets the world point, and the shortest wavelength that matters to the caller.</summary>
    void Init(Vector3 position, float sampleWidth, bool fromPhysicsStep = false);

    bool Sample(ref float height, ref Vector3 normal, ref Vector3 velocity);

    bool SampleHV(ref float height, ref Vector3 velocity);

    bool Sample(ref float height, ref Vector3 normal);

    bool Sample(ref float height);
}
