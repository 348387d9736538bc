namespace Fairlead.Game;

/// <summary>The sky and its light through a fair day. Curves run over the hours, gradients over the day from 0 to 1.</summary>
public sealed class SkyLook : Asset
{
    public required Gradient Zenith;
    public required Gradient Horizon;
    public required Gradient SunDisc;
    public required Gradient SunGlow;
    public required Gradient MoonDisc;
    public required Gradient MoonGlow;
    public required Curve Stars;
    public required Curve MilkyWay;
    public required Gradient Cloud;
    public required Gradient CloudShade;
    public required Gradient LightColor;

    /// <summary>Should touch 0 at sunrise and sunset, when the light changes sides.</summary>
    public required Curve LightIntensity;

    public required Gradient AmbientSky;
    public required Gradient AmbientEquator;
    public required Gradient AmbientGround;
    public required Curve AmbientIntensity;
    public required Curve FogDistance;

    /// <summary>Over the wind in knots: from 0 for a fair sky to 1 for an overcast one.</summary>
    public required Curve OvercastByWind;

    public float FairCloudCover;
    public float OvercastCloudCover;
}
