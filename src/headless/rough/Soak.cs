namespace Fairlead.Headless;

/// <summary>Leaves the game to a <see cref="RestlessUser"/>, with a <see cref="Checkup"/> now and then.</summary>
public static class Soak
{
    private const float FramesPerSecond = 25f;
    private const float NumberCheckSeconds = 5f;
    private const float PauseCheckSeconds = 45f;

    /// <summary>Plays a game that has been started, for simulated seconds, and returns the faults.</summary>
    public static string[] Run(int seed, float seconds, Action<string>? narrator = null)
    {
        Frames.Rate = FramesPerSecond;
        var (user, faults) = (new RestlessUser(seed), new FaultList { Narrator = narrator });
        var (end, nextNumberCheck, nextPauseCheck) = (Clock.RealTime + seconds, 0f, Clock.RealTime + PauseCheckSeconds);
        while (Clock.RealTime < end)
        {
            faults.Attempt(() => faults.Note(user.Act()));
            if (Clock.RealTime > nextNumberCheck)
            {
                faults.Attempt(Checkup.NumbersAreSound);
                nextNumberCheck = Clock.RealTime + NumberCheckSeconds;
            }

            if (Clock.RealTime > nextPauseCheck || Clock.RealTime >= end)
            {
                faults.Note("find the way back to the helm");
                faults.Attempt(Checkup.PlayCanGoOn);
                nextPauseCheck = Clock.RealTime + PauseCheckSeconds;
            }
        }

        return faults.All;
    }
}
