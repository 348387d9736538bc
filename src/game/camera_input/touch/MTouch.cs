namespace Fairlead.Game;

/// <summary>
/// One finger's record. Listeners get the same object for as long as the finger is down, and claim it by writing their id.
/// </summary>
public sealed class MTouch
{
    public const int Unclaimed = 0;
    public const int Blocked = 9999999;

    /// <summary>The game time at which the finger was first seen.</summary>
    public float time;

    public Vector2 beganPosition;
    public Vector2 nowPosition;

    /// <summary>Where the finger was at the previous move that was broadcast.</summary>
    public Vector2 lastPosition;

    public FingerPhase phase;
    public int fingerId;
    public bool didHitSomething;

    /// <summary>Set by a listener that wants the colliders under the finger at every move.</summary>
    public bool continuousRaycasting;

    /// <summary>Only meaningful while <see cref="didHitSomething"/> is set.</summary>
    public RayHit hit;

    public int ownerId;
    public bool isDoubleTap;

    /// <summary>A screen point as it would be on a screen of 800 x 600 pixels.</summary>
    public static Vector2 _FitResolution(Vector2 p) => p * WidgetCanvas.ReferenceSize / Display.Size;

    public float GetTimespan(MTouch other) => MathF.Abs(time - other.time);

    /// <summary>Keeps every control from claiming the touch, unless one has done so already.</summary>
    public void blockFurtherUse() => TryClaim(Blocked);

    public bool TryClaim(int owner)
    {
        if (ownerId != Unclaimed)
        {
            return false;
        }

        ownerId = owner;
        return true;
    }

    public bool HasMoved(float threshold) => Vector2.Distance(lastPosition, nowPosition) > threshold;

    public Vector2 nowPositionCorrected() => _FitResolution(nowPosition);

    public Vector2 lastPositionCorrected() => _FitResolution(lastPosition);

    public void beganIsNow() => beganPosition = nowPosition;
}
