namespace Fairlead.Game;

/// <summary>Lowers the render scale step by step while the frame rate misses its target, and shows the scale while it is lowered.</summary>
public sealed class VantreDynamicResolution : Component, IRemoteConfigDatasource
{
    public const string Preference = "UseAutoResolution";

    public float MinResolutionScale = 0.5f;
    public float ScaleIncrement = 0.1f;

    /// <summary>The share of the target frame rate above which the scale rises.</summary>
    public float FPS_DeviationHi = 1f;

    /// <summary>The share of the target frame rate below which the scale sinks.</summary>
    public float FPS_DeviationLow = 0.9f;

    public required Label TextField;

    private float _scale = 1f;

    protected override void OnStart()
    {
        SystemSpeedManager.onNotification += OnFrameRate;
        Signal.onNotification += OnSignal;
        Preferences.onNotification += OnPreferences;
        _setScale(_scale);
        Preferences.SetBool(Preference, true);
    }

    protected override void OnDestroy()
    {
        SystemSpeedManager.onNotification -= OnFrameRate;
        Signal.onNotification -= OnSignal;
        Preferences.onNotification -= OnPreferences;
    }

    private void _setScale(float scale)
    {
        // Whole percents, or five steps down and five up would end just short of 1.
        var percent = Maths.RoundToInt(scale * 100f);
        Quality.Current.RenderScale = _scale = percent / 100f;
        TextField.Text = percent < 100 ? $"{percent}%" : "";
    }

    private void OnFrameRate(float fps, float deviation)
    {
        var step = deviation > FPS_DeviationHi ? ScaleIncrement : deviation < FPS_DeviationLow ? -ScaleIncrement : 0f;
        if (Enabled && Maths.Clamp(_scale + step, MinResolutionScale, 1f) is var scale && scale != _scale)
        {
            _setScale(scale);
        }
    }

    private void OnSignal(string msg, ISignalPayload? payload)
    {
        if (msg == "quality-changed")
        {
            _setScale(_scale);
        }
    }

    private void OnPreferences(Preferences.Message message)
    {
        if (message != Preferences.Message.ValueChanged || !Preferences.HasChanged(Preference))
        {
            return;
        }

        TextField.SceneObject.Active = Enabled = Preferences.GetBool(Preference, true);
        if (!Enabled)
        {
            _setScale(1f);
        }

        Log.Info($"AutoResolution Set: {Enabled}");
    }
}
