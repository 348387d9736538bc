/*
 * Dims and brightens one view's material as the sky changes. OnStart takes the material and
 * subscribes to the static sky event, OnSky repaints on notifications, and OnDestroy must
 * unsubscribe, or the event would go on calling a destroyed component.
 */
namespace Fairlead.Game;

/// <summary>Scales the colour of its view, and some of its material's numbers, with one of the sky's output curves.</summary>
public sealed class CelestoMaterialModifier : Component, IRemoteConfigDatasource
{
    public bool GetColorFromMaterial = true;
    public Color BaseColor;
    public float Brightness_Default = 0.4f;
    public float Brightness_Pelagor = 1.1f;
    public int CelestoCurveIndex;
    public bool ChangeAlpha;
    public float MinChange = 0.05f;
    public ShaderProperty[] shaderProperties = [];

    private Material? _mat;
    /// <summary>
    /// Starts below any level from 0 up, so that the first notification passes the MinChange test.
    /// </summary>
    private float _curr = -1f;

    protected override void OnStart()
    {
        _mat = SceneObject.Require<View>().OwnMaterial;
        if (GetColorFromMaterial)
        {
            BaseColor = _mat.Color;
        }

        CelestoSkyController.onNotification += OnSky;
    }

    protected override void OnDestroy()
    {
        CelestoSkyController.onNotification -= OnSky;
        if (GetColorFromMaterial)
        {
            _mat?.Color = BaseColor;
        }
    }

    private void OnSky(CelestoSkyController sky)
    {
        var level = sky.GetCurveOutput(CelestoCurveIndex);
        var brightness = OceanManager.GetCurrentOcean() is PelagorInterface ? Brightness_Pelagor : Brightness_Default;
        // Small steps are skipped, but _curr keeps the last painted value, so slow changes add up
        // until they reach MinChange.
        if (MathF.Abs(level * brightness - _curr) < MinChange)
        {
            return;
        }

        _curr = level * brightness;
        // Level 0.5 at brightness 0.4 shades by 0.2. Alpha is scaled by 0.4, or by 0.08 if
        // ChangeAlpha is set.
        _mat!.Color = BaseColor.Shaded(_curr).WithAlpha(brightness * BaseColor.A * (ChangeAlpha ? _curr : 1f));
        foreach (var property in shaderProperties)
        {
            // These take the bare level without the brightness, though they too wait for
            // MinChange.
            _mat.Parameters.Set(property.key, level * property.multiplier + property.bias);
        }
    }

    public readonly record struct ShaderProperty(string key, float multiplier, float bias);
}
