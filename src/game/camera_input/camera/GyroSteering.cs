namespace Fairlead.Game;

/// <summary>Points a camera the way the device is held, offset by a calibration that the user can drag.</summary>
internal sealed class GyroSteering
{
    public const float UnsmoothedSpeed = 10f;

    private const float LowestPitchOffset = -80f;
    private const float HighestPitchOffset = 60f;

    private static readonly Quaternion SensorToWorld = Quaternion.FromEuler(90f, 180f, 0f);
    private static readonly Vector2 FirstCalibration = new(0f, -90f);

    private Vector2 _savedCalibration = FirstCalibration;
    private Quaternion _attitude = Gyroscope.Attitude;
    private float _helmRotation;
    private bool _hasBeenReset;

    /// <summary>The offsets of pitch (x) and heading (y), in degrees.</summary>
    public Vector2 Calibration { get; private set; }

    public void Offset(Vector2 calibration) =>
        Calibration = calibration with { X = Maths.Clamp(calibration.X, LowestPitchOffset, HighestPitchOffset) };

    public void Reset(SceneObject camera, bool isOn)
    {
        Gyroscope.Enabled = isOn;
        _helmRotation = 0f;
        if (isOn)
        {
            _attitude = Gyroscope.Attitude;
            camera.Rotation = ViewFor(_attitude, 0f);
            Calibration = Calibration with { Y = camera.Euler.Y };
        }

        if (!_hasBeenReset)
        {
            (_hasBeenReset, Calibration) = (true, FirstCalibration);
        }
    }

    /// <summary>Calibrates so that the device, as it is held now, looks at the target. Without one, undoes that.</summary>
    public void ChangeView(SceneObject camera, SceneObject? target)
    {
        if (target is null)
        {
            Calibration = _savedCalibration;
            return;
        }

        (_helmRotation, _savedCalibration) = (0f, Calibration);
        camera.LookAt(target.Position);
        Calibration = new Vector2(camera.Euler.X * -0.5f, ViewFor(Gyroscope.Attitude, 0f).Euler.Y - camera.Euler.Y);
    }

    /// <summary>On a boat the view turns with the bow.</summary>
    public void Steer(SceneObject camera, SceneObject? boat, float speed)
    {
        _helmRotation = boat?.Euler.Y ?? _helmRotation;
        _attitude = Maths.Slerp(_attitude, Gyroscope.Attitude, speed >= UnsmoothedSpeed ? 1f : Maths.Easing(speed, Clock.DeltaTime));
        camera.Rotation = Quaternion.FromYaw(_helmRotation - Calibration.Y) * ViewFor(_attitude, Calibration.X);
    }

    private static Quaternion ViewFor(Quaternion attitude, float pitch) => SensorToWorld * attitude * Quaternion.FromEuler(pitch, 0f, 180f);
}
