namespace Fairlead.Tools;

/// <summary>Tries each boat's fenders and anchor, and the yacht's sails, at a low and a high frame rate.</summary>
internal sealed class GearTrial : ITrial
{
    private static readonly int[] FrameRates = [20, 60];

    public IEnumerable<Figure> Run() => ITrial.EveryBoatAt(FrameRates, Try);

    private static List<Figure> Try(string boat, int frameRate) => Play.Measure(game =>
    {
        var log = new TrialLog($"{boat}'s gear, {frameRate} fps");
        var skipper = game.PutToSea(boat);
        Frames.Rate = frameRate;
        var manoeuvres = new GearManoeuvres(game, skipper, log);
        manoeuvres.ComeAlongside();
        manoeuvres.LieAtAnchor();
        manoeuvres.WeighFromDeepWater();
        if (skipper.Boat.GetBoatConfig().HasSails())
        {
            new SailingManoeuvres(skipper, log).Run();
        }

        return log.Figures;
    });
}
