namespace Fairlead.Game;

/// <summary>Asks for the current at one point. A sample that returns false has left the caller's variable as it was.</summary>
public interface ISampleFlowHelper
{
    void Init(Vector3 position, float sampleWidth);

    bool Sample(ref Vector3 flow);
}
