using System.Diagnostics;

namespace Fairlead.Host;

/// <summary>
/// Game time, which the time scale stretches, and real time. Both are seconds since the start and stand still within a frame.
/// </summary>
public static class Clock
{
    public const float MinPhysicsStep = 0.005f;
    public const float MaxPhysicsStep = 0.03f;

    /// <summary>A longer frame slows the game down instead of piling up physics steps.</summary>
    public const float MaxFrameSeconds = 0.25f;

    private static double _realTime;
    private static double _physicsTime;
    private static float _frameDelta;
    private static long _frameBegan;

    /// <summary>Game time; during a physics step, the time of that step.</summary>
    public static float Time => (float)PreciseTime;

    /// <summary>The game time that this frame, or this physics step, covers.</summary>
    public static float DeltaTime => InPhysicsStep ? PhysicsStep : _frameDelta;

    public static float RealTime => (float)_realTime;

    /// <summary>Real time that runs on within the frame, for rationing work. On a stepped clock it stands still too.</summary>
    public static float RealTimeNow => RealTime + (IsStepped ? 0f : (float)Stopwatch.GetElapsedTime(_frameBegan).TotalSeconds);

    /// <summary>Set when frames stand for fixed steps instead of following the wall clock.</summary>
    public static bool IsStepped { get; set; }

    public static float RealDeltaTime { get; private set; }

    public static float TimeScale { get; set => field = float.IsFinite(value) ? MathF.Max(value, 0f) : 1f; } = 1f;

    public static float PhysicsStep
    {
        get;
        set => field = float.IsNaN(value) ? field : Maths.Clamp(value, MinPhysicsStep, MaxPhysicsStep);
    } = 0.02f;

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far the frame lies beyond the last physics step, as a share of one step.</summary>
    public static float StepFraction => Maths.Clamp01((float)(FrameTime - _physicsTime) / PhysicsStep);

    public static double PreciseTime => InPhysicsStep ? _physicsTime : FrameTime;

    internal static double FrameTime { get; private set; }

    internal static double PreciseRealTime => _realTime;

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        _frameBegan = Stopwatch.GetTimestamp();
        RealDeltaTime = realSeconds;
        _realTime += realSeconds;
        _frameDelta = MathF.Min(realSeconds, MaxFrameSeconds) * TimeScale;
        FrameTime += _frameDelta;
    }

    /// <summary>Enters the next physics step if the frame's time has room for one.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = _physicsTime + PhysicsStep <= FrameTime;
        if (InPhysicsStep)
        {
            _physicsTime += PhysicsStep;
        }

        return InPhysicsStep;
    }
}
