namespace Fairlead.Game;

// Once a second the camera reports where it is and looks, and moves its marker to where the boat is going.
public sealed partial class CameraControl
{
    private const float StatusSeconds = 1f;
    private const float AsternDegrees = 91f;
    private const float ReportedMoveUnits = 5f;
    private const float ReportedMoveShare = 0.1f;

    /// <summary>Seconds of the boat's way by which the view looks ahead.</summary>
    public float LookAtMultiplyerSpeed = 4f;

    /// <summary>World units a second above which the look ahead grows no more.</summary>
    public float LookAtMultiplyerSpeedLimit = 18f;

    /// <summary>Look ahead for each unit of the drone's height.</summary>
    public float LookAtMultiplyerHeight = 0.05f;

    /// <summary>World units by which the view looks into a turn of one radian a second, going ahead.</summary>
    public float AngularXShiftFactor_Fwd = 100f;

    public float AngularXShiftFactor_Bck = 30f;

    /// <summary>1 once the boat has reported going ahead, -1 astern.</summary>
    private float lookDirection;

    private Routine? _status;
    private CameraMessage lastCamMsg;
    private int _reportedHeight;
    private Vector3 _reportedPosition;

    private IEnumerator<Wait> ReportStatus()
    {
        yield return Wait.Seconds(StatusSeconds);
        if (drone is null)
        {
            yield break;
        }

        (_reportedHeight, _reportedPosition) = (0, SceneObject.Position);
        yield return Wait.Seconds(StatusSeconds);
        Notify(CameraMessage.PositionCHanged);
        Notify(CameraMessage.HeightChanged);
        while (true)
        {
            yield return Wait.Seconds(StatusSeconds);
            if (player.Exists())
            {
                ReportLookDirection();
                ReportPlace();
                LookAheadOf(player, drone.Position.Y);
            }
        }
    }

    private void ReportLookDirection()
    {
        if (helmObject is null)
        {
            return;
        }

        var isAstern = Vector3.Angle(SceneObject.Forward, helmObject.SceneObject.Forward) > AsternDegrees;
        var direction = isAstern ? CameraMessage.LookBackward : CameraMessage.LookForward;
        if (direction != lastCamMsg)
        {
            lastCamMsg = direction;
            Notify(direction);
        }
    }

    private void ReportPlace()
    {
        var position = SceneObject.Position;
        if ((int)position.Y != _reportedHeight)
        {
            _reportedHeight = (int)position.Y;
            Notify(CameraMessage.HeightChanged);
        }

        if ((position - _reportedPosition).Flat.Length() > ReportedMoveUnits)
        {
            _reportedPosition = Vector3.Lerp(_reportedPosition, position, ReportedMoveShare);
            Notify(CameraMessage.PositionCHanged);
        }
    }

    private void LookAheadOf(BoatFloat boat, float droneHeight)
    {
        var sideways = boat.GetAngularSpeed() * (lookDirection > 0f ? AngularXShiftFactor_Fwd : -AngularXShiftFactor_Bck);
        var speed = MathF.Min(LookAtMultiplyerSpeedLimit, boat.GetSpeedAbsolute(inKnots: false));
        var ahead = LookAtMultiplyerHeight * droneHeight + LookAtMultiplyerSpeed * speed / FOVFactor();
        LookAtDummy.LocalPosition = new Vector3(sideways, LookAtDummy.LocalPosition.Y, ahead * lookDirection);
    }
}
