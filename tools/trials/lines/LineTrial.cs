namespace Fairlead.Tools;

/// <summary>
/// Moors every boat at a quay, at a low and a high frame rate, to see whether its lines hold, rest, work and part as they should.
/// </summary>
internal sealed class LineTrial : ITrial
{
    private static readonly int[] FrameRates = [20, 60];

    public IEnumerable<Figure> Run() => ITrial.EveryBoatAt(FrameRates, Try);

    private static List<Figure> Try(string boat, int frameRate) => Play.Measure(game =>
    {
        var log = new TrialLog($"{boat} on lines, {frameRate} fps");
        var skipper = game.PutToSea(boat);
        Frames.Rate = frameRate;
        new MooringManoeuvres(game, skipper, log).Run();
        new SnubbingManoeuvres(game, skipper, log).Run();
        return log.Figures;
    });
}
