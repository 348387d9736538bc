namespace Fairlead.Headless;

/// <summary>Drives the host's loop on a stepped clock, as fast as the processor allows.</summary>
public static class Frames
{
    /// <summary>Frames per second of the stepped clock.</summary>
    public static float Rate { get; set; } = 60f;

    public static void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Loop.RunFrame(1f / Rate);
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public static void Run(float seconds) => Step(Maths.RoundToInt(seconds * Rate));

    /// <summary>Runs until the condition holds, and says whether it did within the time.</summary>
    public static bool RunUntil(Func<bool> condition, float withinSeconds)
    {
        for (var left = Maths.RoundToInt(withinSeconds * Rate); left > 0 && !condition(); left--)
        {
            Step();
        }

        return condition();
    }
}
