/*
 * Turns its object to the wind's direction, hands the strength to the mist and follows the
 * camera's position.
 */
namespace Fairlead.Game;

/// <summary>Carries the mist: it stays on the water below the camera and faces into the wind.</summary>
public sealed class WeatherEffects : Component
{
    public const string MistPreference = "EffectsMistShow";

    public bool MistActive;

    private WindMist? _windmist;

    /// <summary>
    /// The search includes inactive objects because WindMist deactivates its own object in light
    /// wind.
    /// </summary>
    public WindMist WindMist => _windmist ??= SceneObject.GetBelow<WindMist>(includeInactive: true)!;

    public void SetWind(Quaternion direction, float strength)
    {
        SceneObject.Rotation = direction;
        // A cleared MistActive sends 0, under the mist's default threshold of 20, and takes effect
        // only at the next call.
        WindMist.SetSpeed(MistActive ? strength : 0f);
    }

    protected override void OnStart() => CameraControl.onNotification += OnCamera;

    protected override void OnDestroy() => CameraControl.onNotification -= OnCamera;

    private void OnCamera(CameraControl.CameraMessage message, CameraControl camera)
    {
        if (message == CameraControl.CameraMessage.PositionCHanged)
        {
            SceneObject.Position = camera.SceneObject.Position.Flat;
        }
    }
}
