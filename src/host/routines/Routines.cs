namespace Fairlead.Host;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Waiting = [];

    /// <summary>Counts the walks over the list, so that a wait begun during one is not over in the same.</summary>
    public static long Pass { get; private set; }

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!routine.IsRunning)
        {
            Log.Warning($"{owner} cannot start a routine while its object is inactive.");
            return routine;
        }

        Waiting.Add(routine);
        routine.Begin();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in Waiting)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public static void Resume(WaitKind phase)
    {
        Pass++;
        for (var i = 0; i < Waiting.Count; i++)
        {
            Waiting[i].ResumeIfDue(phase);
        }

        Waiting.RemoveAll(static routine => !routine.IsRunning);
    }
}
