namespace Fairlead.Game;

/// <summary>Reports the frame rate.</summary>
public sealed class SystemSpeedManager : Component
{
    public delegate void Notification(float fps, float deviationFromTarget);

    public static event Notification? onNotification;

    public static void Report(float fps, float deviationFromTarget) => onNotification?.Invoke(fps, deviationFromTarget);
}
