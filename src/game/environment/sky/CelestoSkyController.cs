namespace Fairlead.Game;

/// <summary>Keeps the time of day, and tells listeners how bright and what colour that makes things.</summary>
public sealed class CelestoSkyController : Component
{
    /// <summary>Hours, from 0 up to 24.</summary>
    public float timeline = 6f;

    /// <summary>Over the hours. The first is the brightness of the day.</summary>
    public List<Curve> outputCurveList = [];

    /// <summary>Over the day from 0 to 1. The first is the glitter on the water, the second the fog.</summary>
    public List<Gradient> outputGradientList = [];

    public delegate void Notification(CelestoSkyController sky);

    public static event Notification? onNotification;

    public float GetCurveOutput(int index) => outputCurveList[index].Evaluate(timeline);

    public Color GetGradientOutput(int index) => outputGradientList[index].Evaluate(timeline / 24f);

    protected override void OnStart() => onNotification?.Invoke(this);
}
