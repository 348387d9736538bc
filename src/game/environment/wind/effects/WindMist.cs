namespace Fairlead.Game;

/// <summary>The spray that a strong wind drives over the water: thicker, faster and whiter with every knot.</summary>
public sealed class WindMist : Component
{
    private const float LowestUnits = -1f;

    /// <summary>The mist's height relative to the camera's.</summary>
    public float OffsetY = -6f;

    public float MaxY = 30f;

    /// <summary>Knots up to which there is no mist. The scales below are for each knot beyond.</summary>
    public float MinSpeed = 20f;

    public float SpeedScale = 1f;
    public float ColorStart = 0.05f;
    public float ColorSpeedScale = 0.0075f;
    public float AmountScale = 0.5f;

    private ParticleEmitter ps = null!;
    private float speedDefault;
    private Color color;
    private float timecolorFactor = 1f;

    public void SetSpeed(float v)
    {
        SceneObject.Active = v > MinSpeed;
        if (IsLive)
        {
            var excess = v - MinSpeed;
            ps.StartColor = color.Shaded(timecolorFactor).WithAlpha(ColorStart + excess * ColorSpeedScale);
            ps.StartSpeed = speedDefault + excess * SpeedScale;
            ps.RateOverTime = excess * AmountScale;
        }
    }

    protected override void OnCreate()
    {
        ps = SceneObject.Require<ParticleEmitter>();
        (color, speedDefault) = (ps.StartColor, ps.StartSpeed);
        CelestoSkyController.onNotification += OnSky;
        CameraControl.onNotification += OnCamera;
    }

    protected override void OnDestroy()
    {
        CelestoSkyController.onNotification -= OnSky;
        CameraControl.onNotification -= OnCamera;
    }

    private void OnSky(CelestoSkyController sky) => timecolorFactor = sky.GetCurveOutput(0) * 0.5f + 0.5f;

    private void OnCamera(CameraControl.CameraMessage message, CameraControl camera)
    {
        if (message == CameraControl.CameraMessage.HeightChanged)
        {
            var height = Maths.Clamp(camera.SceneObject.Position.Y + OffsetY, LowestUnits, MaxY);
            SceneObject.LocalPosition = SceneObject.LocalPosition with { Y = height };
        }
    }
}
