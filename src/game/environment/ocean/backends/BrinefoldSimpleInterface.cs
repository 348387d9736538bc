/*
 * Keeps a flat sheet of water under the main camera and tints it from the sky. Enabling the
 * component finds the material, Activate starts the routine that moves the object, and each sky
 * notification rewrites three colours on that material.
 */
namespace Fairlead.Game;

/// <summary>Flat water that follows the camera and takes its colours from the sky.</summary>
public sealed class BrinefoldSimpleInterface : FlatOcean
{
    private const float FollowSeconds = 5f;

    /// <summary>In full daylight.</summary>
    public Color BaseColor;

    /// <summary>In full daylight.</summary>
    public Color ReflectionColor;

    public float SpecularMultiplier = 0.5f;

    private Material? mat;
    private Routine? _updater;

    protected override bool TurnsWashWithParent => true;

    public override void Activate(bool delayed)
    {
        base.Activate(delayed);
        // Stopping the earlier routine keeps a repeated Activate from leaving two of them moving
        // the water.
        StopRoutine(_updater);
        _updater = StartRoutine(FollowCamera());
    }

    public override void CelestoNotification(CelestoSkyController sky)
    {
        var daylight = sky.GetCurveOutput(0);
        mat?.SetColor(Material.BaseColor, BaseColor.Shaded(daylight));
        mat?.SetColor(WaterSurface.ReflectionColor, ReflectionColor.Shaded(daylight));
        mat?.SetColor(WaterSurface.SpecularColor, sky.GetGradientOutput(0) * SpecularMultiplier);
    }

    protected override void OnEnable() => mat = SceneObject.GetBelow<WaterSurface>()?.Material;

    /// <summary>
    /// Runs until it is stopped, or ends at once if there is no main camera at the start. A camera
    /// that has since been destroyed only skips the move.
    /// </summary>
    private IEnumerator<Wait> FollowCamera()
    {
        var camera = Camera.Main;
        while (camera is not null)
        {
            if (camera.Exists())
            {
                SceneObject.Position = camera.SceneObject.Position.Flat;
            }

            yield return Wait.Seconds(FollowSeconds);
        }
    }
}
