namespace Fairlead.Tools;

/// <summary>A sea trial: it plays the real game with no window and measures how something behaves.</summary>
internal interface ITrial
{
    IEnumerable<Figure> Run();

    /// <summary>
    /// Tries every player boat at each frame rate, three games at a time, and gives their figures in the order of the boats.
    /// </summary>
    protected static IEnumerable<Figure> EveryBoatAt(int[] frameRates, Func<string, int, List<Figure>> attempt) => BoatModels.PlayerKeys
        .SelectMany(boat => frameRates.Select(rate => (Boat: boat, Rate: rate)))
        .AsParallel()
        .AsOrdered()
        .WithDegreeOfParallelism(3)
        .SelectMany(entrant => attempt(entrant.Boat, entrant.Rate));
}
