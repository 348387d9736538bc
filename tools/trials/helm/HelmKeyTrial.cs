namespace Fairlead.Tools;

/// <summary>
/// Steers and throttles with the keys as a user at the keyboard does, at the frame times of a fast and of a slow machine, to see
/// whether the boat answers the same keys the same way however long a frame is.
/// </summary>
internal sealed class HelmKeyTrial : ITrial
{
    private static readonly float[] FrameMilliseconds = [16f, 50f, 150f, 300f, 1000f];

    public IEnumerable<Figure> Run() => FrameMilliseconds.AsParallel().AsOrdered().WithDegreeOfParallelism(2).SelectMany(Try);

    private static List<Figure> Try(float frameMilliseconds) => Play.Measure(game =>
    {
        var log = new TrialLog($"Boat1 at the keys, frames of {frameMilliseconds:0} ms");
        var skipper = game.PutToSea();
        OceanManager.GetWaveHeightProperty()!.value = 0f;
        var keys = new HelmKeys(skipper, 1000f / frameMilliseconds, log);
        keys.CentreFromHardOver();
        keys.TapThrottle();
        return log.Figures;
    });
}
