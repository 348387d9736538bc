namespace Fairlead.Headless;

/// <summary>Plays the whole game in a process of its own; see <see cref="Isolated"/> for what a script may capture.</summary>
public static class Play
{
    /// <summary>The script gets a game that has not started yet, so it can put files in the data folder first.</summary>
    public static void Run(Action<HeadlessGame> script, string? dataFolder = null) => Isolated.RunInChild(script, dataFolder);

    /// <summary>Like <see cref="Run"/>, bringing back what the script found.</summary>
    public static T Measure<T>(Func<HeadlessGame, T> script, string? dataFolder = null) =>
        PackedCall.Unpack<T>(Isolated.RunInChild(script, dataFolder));
}
