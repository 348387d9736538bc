namespace Fairlead.Game;

/// <summary>Samples the currents of the full sea. It fails while that sea is not running.</summary>
public sealed class SampleFlowHelper_Pelagor : ISampleFlowHelper
{
    private Vector3 _queryPos;

    public void Init(Vector3 position, float sampleWidth) => _queryPos = position;

    public bool Sample(ref Vector3 flow)
    {
        if (Sea.Current is not { } sea)
        {
            return false;
        }

        flow = sea.SampleFlow(_queryPos);
        return true;
    }
}
