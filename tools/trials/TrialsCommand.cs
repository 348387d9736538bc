/*
 * Hands the first argument, or an empty string, to the discovery of trials and prints the figures
 * they yield.
 */
namespace Fairlead.Tools;

/// <summary>Runs the sea trials.</summary>
internal sealed class TrialsCommand : ICommand
{
    public string Name => "trials";

    public string Usage => "[NAME]: measure how boats, gear and sea behave";

    public int Run(string[] arguments) =>
        FigureTable.Print(Discover.All<ITrial>(arguments.FirstOrDefault("")).SelectMany(trial => trial.Run()));
}
