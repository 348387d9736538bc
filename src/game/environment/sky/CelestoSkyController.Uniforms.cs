/*
 * Copies the sky component's current settings and computed values into global shader parameters,
 * each under a name from the nested Uniforms class. UpdateDorvel runs the whole upload on every
 * refresh, before it recomputes the properties and places the sun and moon, so the shaders get the
 * values computed by an earlier refresh. OnStart therefore computes and places twice before its
 * first upload. Nothing here writes back to the component; most values pass through unchanged,
 * while a few are scaled, inverted or turned round on the way.
 */
namespace Fairlead.Game;

// The sky's values as the global shader parameters that the sky, the fog and the water read.
public sealed partial class CelestoSkyController
{
    private static ShaderParameters Globals => ShaderParameters.Global;

    /// <summary>Hands the shaders the four textures.</summary>
    public void InitializeShaderUniforms()
    {
        // UploadShaderParameters repeats these four on every refresh, so a texture field that is
        // swapped at run time reaches the shaders with the next refresh and needs no extra call.
        Globals.Set(Uniforms.StarfieldTexture, starfieldTexture);
        Globals.Set(Uniforms.SunTexture, sunTexture);
        Globals.Set(Uniforms.MoonTexture, moonTexture);
        Globals.Set(Uniforms.CloudTexture, cloudTexture);
    }

    /// <summary>
    /// The groups write separate parameters and do not read each other's, so their order is free.
    /// What matters is when the caller runs this, relative to UpdateProperties and PlaceSunAndMoon.
    /// </summary>
    private void UploadShaderParameters()
    {
        InitializeShaderUniforms();
        UploadScattering();
        UploadNightSky();
        UploadClouds();
        UploadPlaces();
    }

    private void UploadScattering()
    {
        // The strength is multiplied in only here, on the way out. m_Br and m_Bm stay unscaled, so
        // repeated uploads do not compound rayleigh or mie, and a strength of 0 sends zero.
        Globals.Set(Uniforms.Br, m_Br * rayleigh);
        Globals.Set(Uniforms.Bm, m_Bm * mie);
        Globals.Set(Uniforms.Kr, kr);
        Globals.Set(Uniforms.Km, km);
        Globals.Set(Uniforms.Scattering, scattering);
        Globals.Set(Uniforms.SunIntensity, sunIntensity);
        Globals.Set(Uniforms.NightIntensity, nightIntensity);
        Globals.Set(Uniforms.Exposure, exposure);
        Globals.Set(Uniforms.RayleighColor, rayleighColor);
        Globals.Set(Uniforms.MieColor, mieColor);
        Globals.Set(Uniforms.MieG, m_MieG);
        Globals.Set(Uniforms.Pi316, m_Pi316);
        Globals.Set(Uniforms.Pi14, m_Pi14);
        Globals.Set(Uniforms.Pi, MathF.PI);
    }

    private void UploadNightSky()
    {
        Globals.Set(Uniforms.MoonDiskColor, moonDiskColor);
        Globals.Set(Uniforms.MoonBrightColor, moonBrightColor);
        // Runs backwards: a setting of 0 sends 150, 0.5 sends 77.5 and 1 sends 5. The clamp keeps
        // settings outside 0 to 1 within those ends.
        Globals.Set(Uniforms.MoonBrightRange, 150f - 145f * Maths.Clamp01(moonBrightRange));
        Globals.Set(Uniforms.StarfieldIntensity, starfieldIntensity);
        Globals.Set(Uniforms.MilkyWayIntensity, milkyWayIntensity);
        Globals.Set(Uniforms.StarfieldColorBalance, starfieldColorBalance);
    }

    private void UploadClouds()
    {
        Globals.Set(Uniforms.CloudColor, cloudColor);
        Globals.Set(Uniforms.CloudScattering, cloudScattering);
        Globals.Set(Uniforms.CloudExtinction, cloudExtinction);
        Globals.Set(Uniforms.CloudPower, cloudPower);
        Globals.Set(Uniforms.CloudIntensity, cloudIntensity);
        Globals.Set(Uniforms.CloudRotationSpeed, m_cloudRotationSpeed);
        // The fog's distances go out with the clouds, on the same refresh.
        Globals.Set(Uniforms.FogDistance, fogDistance);
        Globals.Set(Uniforms.FogBlend, fogBlend);
        Globals.Set(Uniforms.MieDistance, mieDistance);
    }

    private void UploadPlaces()
    {
        // Also inverted, so a larger setting sends a smaller number: 0 sends 5, 0.25 sends 4 and 1
        // sends 1. Neither this nor the moon's value can reach 0, as the clamp stops both at 1.
        Globals.Set(Uniforms.SunDiskSize, 5f - 4f * Maths.Clamp01(sunDiskSize));
        Globals.Set(Uniforms.MoonDiskSize, 20f - 19f * Maths.Clamp01(moonDiskSize));
        // The shaders get the opposite of the stored direction, so code that compares the two must
        // flip the sign.
        Globals.Set(Uniforms.SunDirection, -m_sunLocalDirection);
        Globals.Set(Uniforms.MoonDirection, -m_moonLocalDirection);
        // UpdateDorvel moves this object to the camera before uploading, when it follows one, so
        // this matrix is current while the sun's and moon's still show their last placement.
        Globals.Set(Uniforms.SkyUpDirectionMatrix, WorldToLocal(SceneObject));
        Globals.Set(Uniforms.SunMatrix, WorldToLocal(sunTransform));
        Globals.Set(Uniforms.MoonMatrix, WorldToLocal(moonTransform));
        // Despite its name, starfieldPosition is read as Euler angles. The matrix holds rotation
        // only, so the stars turn but never shift.
        var stars = Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(starfieldPosition));
        Globals.Set(Uniforms.StarfieldMatrix, Matrix4x4.Invert(stars, out var inverse) ? inverse : Matrix4x4.Identity);
    }

    /// <summary>
    /// Turns world coordinates into the object's own: for an unrotated, unscaled object at (10, 0,
    /// 0), the world point (12, 0, 0) becomes (2, 0, 0). A matrix without an inverse, such as one
    /// with a scale of 0, yields the identity instead of an unusable result.
    /// </summary>
    private static Matrix4x4 WorldToLocal(SceneObject place) =>
        Matrix4x4.Invert(place.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The names of the sky's global shader parameters.</summary>
    public static class Uniforms
    {
        /// <summary>
        /// Shaders find a value by this exact text, so a string may change only together with the
        /// shaders that declare it.
        /// </summary>
        public const string StarfieldTexture = "_Celesto_StarfieldTexture";
        public const string SunTexture = "_Celesto_SunTexture";
        public const string MoonTexture = "_Celesto_MoonTexture";
        public const string CloudTexture = "_Celesto_CloudTexture";
        public const string Br = "_Celesto_Br";
        public const string Bm = "_Celesto_Bm";
        public const string Kr = "_Celesto_Kr";
        public const string Km = "_Celesto_Km";
        public const string Scattering = "_Celesto_Scattering";
        public const string SunIntensity = "_Celesto_SunIntensity";
        public const string NightIntensity = "_Celesto_NightIntensity";
        public const string Exposure = "_Celesto_Exposure";
        public const string RayleighColor = "_Celesto_RayleighColor";
        public const string MieColor = "_Celesto_MieColor";
        public const string MieG = "_Celesto_MieG";
        public const string Pi316 = "_Celesto_Pi316";
        public const string Pi14 = "_Celesto_Pi14";
        public const string Pi = "_Celesto_Pi";
        public const string MoonDiskColor = "_Celesto_MoonDiskColor";
        public const string MoonBrightColor = "_Celesto_MoonBrightColor";
        public const string MoonBrightRange = "_Celesto_MoonBrightRange";
        public const string StarfieldIntensity = "_Celesto_StarfieldIntensity";
        public const string MilkyWayIntensity = "_Celesto_MilkyWayIntensity";
        public const string StarfieldColorBalance = "_Celesto_StarfieldColorBalance";
        public const string CloudColor = "_Celesto_CloudColor";
        public const string CloudScattering = "_Celesto_CloudScattering";
        public const string CloudExtinction = "_Celesto_CloudExtinction";
        public const string CloudPower = "_Celesto_CloudPower";
        public const string CloudIntensity = "_Celesto_CloudIntensity";
        public const string CloudRotationSpeed = "_Celesto_CloudRotationSpeed";
        public const string FogDistance = "_Celesto_FogDistance";
        public const string FogBlend = "_Celesto_FogBlend";
        public const string MieDistance = "_Celesto_MieDistance";
        public const string SunDiskSize = "_Celesto_SunDiskSize";
        public const string MoonDiskSize = "_Celesto_MoonDiskSize";
        public const string SunDirection = "_Celesto_SunDirection";
        public const string MoonDirection = "_Celesto_MoonDirection";
        public const string SkyUpDirectionMatrix = "_Celesto_SkyUpDirectionMatrix";
        public const string SunMatrix = "_Celesto_SunMatrix";
        public const string MoonMatrix = "_Celesto_MoonMatrix";
        /// <summary>
        /// The last name that UploadShaderParameters fills; the two below are not part of that
        /// upload.
        /// </summary>
        public const string StarfieldMatrix = "_Celesto_StarfieldMatrix";

        /// <summary>The fog alone, which the camera's fog effect leaves for blended surfaces.</summary>
        public const string ScatteringTexture = "_Celesto_ScatteringTexture";

        /// <summary>The world directions from the eye to the corners of the far plane, which the fog's materials take.</summary>
        public const string FrustumCorners = "_FrustumCorners";
    }
}
