namespace Fairlead.Game;

// What the sky is made of: the scene's references, and the values that the curves and gradients give at each hour.
public sealed partial class CelestoSkyController
{
    /// <summary>Draws the sky per vertex of its dome.</summary>
    public const int VertexSky = 0;

    /// <summary>Draws the sky per pixel, as the background.</summary>
    public const int PixelSky = 1;

    /// <summary>Tilts the sun's path away from the zenith.</summary>
    public float latitude;

    /// <summary>The yaw at which the sun rises.</summary>
    public float longitude;

    /// <summary>Hours by which the sun is ahead of the clock.</summary>
    public float utc;

    public required SceneObject sunTransform;
    public required SceneObject moonTransform;

    /// <summary>Carries the light, which shines from the sun by day and from the moon by night.</summary>
    public required SceneObject lightTransform;

    /// <summary>The dome that the vertex sky is drawn on.</summary>
    public required SceneObject skydomeTransform;

    public Texture? starfieldTexture;
    public Texture? sunTexture;
    public Texture? moonTexture;
    public Texture? cloudTexture;
    public required Material skyMaterial;

    // Scattering: the air's own colours, how much of the light it scatters and how bright it shows.
    public Vector3 m_Br = new(5.19673e-3f, 1.21427e-2f, 2.96453e-2f);
    public Vector3 m_Bm = new(5.721017e-3f, 4.451339e-3f, 3.146905e-3f);

    /// <summary>1 - g², 1 + g² and 2g of the haze's forward scattering, g being 0.75.</summary>
    public Vector3 m_MieG = new(0.4375f, 1.5625f, 1.5f);

    public float rayleigh = 1f;
    public float mie = 1f;

    /// <summary>3 / (16 π).</summary>
    public float m_Pi316 = 0.0596831f;

    /// <summary>1 / (4 π).</summary>
    public float m_Pi14 = 7.957747e-2f;

    /// <summary>The depth of the air, in kilometres, that scatters blue; the haze's is <see cref="km"/>.</summary>
    public float kr = 8.4f;

    public float km = 1.25f;
    public float scattering = 15f;
    public float sunIntensity = 3f;
    public float nightIntensity = 0.5f;
    public float exposure = 2f;
    public Color rayleighColor = Color.White;
    public Color mieColor = Color.White;
    public Gradient rayleighGradientColor = new((0f, Color.White));
    public Gradient mieGradientColor = new((0f, Color.White));
    public Curve rayleighCurve = Curve.Constant(1f);
    public Curve mieCurve = Curve.Constant(1f);
    public Curve krCurve = Curve.Constant(8.4f);
    public Curve kmCurve = Curve.Constant(1.25f);
    public Curve scatteringCurve = Curve.Constant(15f);
    public Curve sunIntensityCurve = Curve.Constant(3f);
    public Curve nightIntensityCurve = Curve.Constant(0.5f);
    public Curve exposureCurve = Curve.Constant(2f);

    // The night sky.
    public float starfieldIntensity;
    public float milkyWayIntensity;
    public Vector3 starfieldColorBalance = Vector3.One;

    /// <summary>Euler angles in degrees by which the stars are turned.</summary>
    public Vector3 starfieldPosition;

    public Curve starfieldIntensityCurve = Curve.Constant(0f);
    public Curve milkyWayIntensityCurve = Curve.Constant(0f);

    /// <summary>From 0 for a wide glow round the moon to 1 for a tight one.</summary>
    public float moonBrightRange = 0.9f;

    public Color moonDiskColor = Color.White;
    public Color moonBrightColor = Color.White;
    public Gradient moonDiskGradientColor = new((0f, Color.White));
    public Gradient moonBrightGradientColor = new((0f, Color.White));
    public Curve moonBrightRangeCurve = Curve.Constant(0.9f);

    // Clouds.
    public Color cloudColor = Color.White;
    public Gradient cloudGradientColor = new((0f, Color.White));
    public float cloudScattering = 1f;
    public float cloudExtinction = 0.25f;
    public float cloudPower = 2.2f;
    public float cloudIntensity = 1f;
    public Curve cloudScatteringCurve = Curve.Constant(1f);
    public Curve cloudExtinctionCurve = Curve.Constant(0.25f);
    public Curve cloudPowerCurve = Curve.Constant(2.2f);
    public Curve cloudIntensityCurve = Curve.Constant(1f);

    /// <summary>Turns of the cloud pattern a second.</summary>
    public float cloudRotationSpeed;

    /// <summary>How far the clouds have turned, from 0 up to 1.</summary>
    public float m_cloudRotationSpeed;

    // Fog.
    /// <summary>World units at which the fog has taken half of what lies there.</summary>
    public float fogDistance = 3500f;

    public Curve fogDistanceCurve = Curve.Constant(3500f);

    /// <summary>From 0 for fog of the render settings' fog colour to 1 for fog of the sky's own colour in that direction.</summary>
    public float fogBlend = 0.5f;

    /// <summary>From 0 to 1: how much of the sun's glow near things keep in the fog, where far ones keep all.</summary>
    public float mieDistance = 0.5f;

    // Lighting.
    public Light? m_lightComponent;
    public float m_sunElevation;
    public float lightIntensity;
    public Curve lightIntensityCurve = Curve.Constant(0f);
    public Color lightColor = Color.White;
    public Gradient lightGradientColor = new((0f, Color.White));
    public float ambientIntensity = 1f;
    public Curve ambientIntensityCurve = Curve.Constant(1f);
    public Color ambientSkyColor = Color.White;
    public Color equatorSkyColor = Color.White;
    public Color groundSkyColor = Color.White;
    public Gradient ambientSkyGradientColor = new((0f, Color.White));
    public Gradient equatorSkyGradientColor = new((0f, Color.White));
    public Gradient groundSkyGradientColor = new((0f, Color.White));

    // Options.
    /// <summary>Keeps the sky centred on the main camera, so that its parts never come nearer.</summary>
    public bool followActiveMainCamera = true;

    /// <summary>From 0 for the smallest sun to 1 for the largest.</summary>
    public float sunDiskSize = 0.5f;

    public float moonDiskSize = 0.5f;

    /// <summary><see cref="VertexSky"/> or <see cref="PixelSky"/>.</summary>
    public int skyMode = VertexSky;

    /// <summary>0 for a sky without clouds, anything else for one with them.</summary>
    public int cloudMode;

    private Vector3 m_sunLocalDirection = Vector3.Forward;
    private Vector3 m_moonLocalDirection = -Vector3.Forward;
    private bool m_isDaytime;

    /// <summary>Whether the sun was above the horizon at the last refresh.</summary>
    public bool IsDaytime() => m_isDaytime;
}
