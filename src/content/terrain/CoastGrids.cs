namespace Fairlead.Content;

/// <summary>
/// The relief, sampled once a process: finely along the coast and coarsely for the mountains around it. Sampling takes a third of a
/// second, so it starts on other cores while the game is being set up, and the first terrain waits only for what is still left.
/// </summary>
internal static class CoastGrids
{
    private static readonly Lazy<HeightGrid> FineGrid = new(() => new HeightGrid(new Rect(-2304f, -768f, 4608f, 1536f), 8f));
    private static readonly Lazy<HeightGrid> CoarseGrid = new(() => new HeightGrid(new Rect(-6144f, -1728f, 12288f, 6144f), 96f));

    public static HeightGrid Shore => FineGrid.Value;

    public static HeightGrid Hinterland => CoarseGrid.Value;

    /// <summary>Returns at once; the grids are sampled on another thread.</summary>
    public static void BeginSampling() => Task.Run(() => (Shore, Hinterland));
}
