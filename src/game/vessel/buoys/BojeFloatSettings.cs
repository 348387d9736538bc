namespace Fairlead.Game;

/// <summary>How a small floating body answers water and wind. The remote configuration can set any of it.</summary>
public sealed class BojeFloatSettings : Asset
{
    public string RemoteConfigPrefix;

    /// <summary>Seconds before the camera's distance is first looked at.</summary>
    public float InitialWaitTime = 5f;
    public float SampleWidth = 1f;
    public float MaxDistanceToCamera = 200f;

    /// <summary>The bound of the random torque that rocks a buoy.</summary>
    public float RandomDrift = 5f;

    /// <summary>The height above the water at which lift begins. It grows with the cube of the depth below that.</summary>
    public float FloatHeight = 1f;
    public float FloatForce = 44f;
    public float FlowPushForce = 10f;
    public float WavePushForce = 1f;
    public float MaxFloatForce = 300f;
    public float WindPressure = 0.05f;
    public float Mass = 100f;
    public float Drag = 0.5f;

    /// <summary>Physics steps skipped between two samples of the sea; at least 1.</summary>
    public int FramesSkip = 5;

    /// <summary>The chain's impulse for each step and square unit of stretch.</summary>
    public float AnchorPullForce = 1f;

    /// <summary>Added to the buoy's height above its ground point to give the chain's length.</summary>
    public float AnchorChainLengthAdd = -1f;
    public float AngularDragBias = 5f;

    /// <summary>Angular drag for each unit by which the chain is stretched.</summary>
    public float AngularDragFactor = 5f;

    public BojeFloatSettings(string remoteConfigPrefix = "boje.")
    {
        RemoteConfigPrefix = remoteConfigPrefix;
        RemoteConfigInterface.RegisterReceiver(this, RemoteConfigPrefix, nonPublics: true);
    }
}
