namespace Fairlead.Game;

/// <summary>A bar whose length and hue follow a value from 0 to 1, and which blinks when that is low.</summary>
public sealed class UIHealthbar : Component
{
    private const float BlinkSeconds = 0.31f;

    public float BlinkBelow = 0.4f;

    /// <summary>The hues, in degrees, of the values 0 and 1.</summary>
    public float ColorAngleLow;
    public float ColorAngleHi = 120f;

    /// <summary>The bar, as long as the x of its upper anchor. Its first colour gives saturation, brightness and alpha.</summary>
    public Visual img = null!;

    private Color? _firstColor;
    private Routine? _blink;
    private bool _isDark;

    public float Value { get; private set; } = 1f;

    public void SetHealthValue(float v)
    {
        Value = Maths.Clamp01(v);
        img.Rect.AnchorMax = img.Rect.AnchorMax with { X = Value };
        if (Value >= BlinkBelow)
        {
            StopBlinking();
        }
        else if (_blink is null && IsLive)
        {
            _blink = StartRoutine(Blink());
        }

        Paint();
    }

    protected override void OnEnable() => SetHealthValue(Value);

    protected override void OnDisable() => StopBlinking();

    private void StopBlinking()
    {
        StopRoutine(_blink);
        (_blink, _isDark) = (null, false);
    }

    private IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(BlinkSeconds);
            _isDark = !_isDark;
            Paint();
        }
    }

    private void Paint()
    {
        var (red, green, blue, alpha) = _firstColor ??= img.Color;
        var brightness = MathF.Max(red, MathF.Max(green, blue));
        var saturation = brightness > 0f ? 1f - MathF.Min(red, MathF.Min(green, blue)) / brightness : 0f;
        var hue = Maths.Lerp(ColorAngleLow, ColorAngleHi, Value) / 360f;
        img.Color = Color.FromHsv(hue, saturation, brightness).WithAlpha(_isDark ? 0f : alpha);
    }
}
