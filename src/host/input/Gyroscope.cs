namespace Fairlead.Host;

/// <summary>A desktop has no gyroscope, so this one reports a device that is held upright and still.</summary>
public static class Gyroscope
{
    public static bool IsAvailable => false;

    public static bool Enabled { get; set; }

    /// <summary>In the sensor's own frame, in which a device lying on its back is not turned at all.</summary>
    public static Quaternion Attitude { get; } = Quaternion.FromEuler(90f, 180f, 0f).Inverted * Quaternion.FromEuler(0f, 0f, 180f).Inverted;
}
