namespace Fairlead.Game;

/// <summary>Swings the compass card after the readings, damped as if it floated in oil.</summary>
public sealed class CompassCard : Component
{
    private const float SettlingSeconds = 0.6f;

    public UICompass Compass = null!;

    private float _bearing;

    protected override void OnFrame()
    {
        _bearing = Maths.LerpAngle(_bearing, Compass.Bearing, Clock.DeltaTime / SettlingSeconds);
        SceneObject.LocalEuler = new Vector3(0f, 0f, _bearing);
    }
}
