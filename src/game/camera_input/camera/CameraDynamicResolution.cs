namespace Fairlead.Game;

/// <summary>Draws the world with fewer pixels while the frame rate is low.</summary>
public sealed class CameraDynamicResolution : Component
{
    public float MinResolutionScale = 0.25f;
    public float ScaleIncrement = 0.05f;

    /// <summary>The share of the target frame rate to beat. A window that is held to its target can never beat 1.</summary>
    public float RequiredShare = 1f;

    private float _scale = 1f;
    private float _lastScale;

    protected override void OnStart() => SystemSpeedManager.onNotification += OnFrameRate;

    protected override void OnDestroy() => SystemSpeedManager.onNotification -= OnFrameRate;

    private void OnFrameRate(float fps, float shareOfTarget)
    {
        var step = shareOfTarget > RequiredShare ? ScaleIncrement : -ScaleIncrement;
        _scale = Preferences.GetBool(VantreDynamicResolution.Preference, true) ? Maths.Clamp(_scale + step, MinResolutionScale, 1f) : 1f;
        if (_scale != _lastScale)
        {
            Graphics.BufferScale = _lastScale = _scale;
            Log.Info($"Cam Resolution: {_scale:0.##}");
        }
    }
}
