namespace Fairlead.Tools;

/// <summary>Takes every boat, with every choice of engines and rudders, through the manoeuvres by which a skipper would judge it.</summary>
internal sealed class BoatTrial : ITrial
{
    private static readonly Entrant[] Entrants =
    [
        new("Boat1", 1, 1, 7f, 9f),
        new("Boat1", 1, 2, 7f, 9f),
        new("Boat1", 2, 1, 7f, 9f),
        new("Boat1", 2, 2, 7f, 9f),
        new("Powerboat2", 1, 0, 22f, 32f),
        new("Powerboat2", 2, 0, 22f, 32f),
        new("Sailboat1", 1, 1, 6.5f, 8.5f),
        new("Sailboat1", 1, 2, 6.5f, 8.5f),
        new("Trawler1", 2, 2, 8f, 11f),
    ];

    public IEnumerable<Figure> Run() => Entrants.AsParallel().AsOrdered().WithDegreeOfParallelism(2).SelectMany(Try);

    private static List<Figure> Try(Entrant entrant) => Play.Measure(game =>
    {
        var log = new TrialLog(entrant.ToString());
        var skipper = game.PutToSea(entrant.Boat, entrant.Engines, entrant.Rudders);
        new OpenWaterManoeuvres(game, skipper, log).Run(entrant.LeastTopSpeed, entrant.MostTopSpeed);
        if (Planing.IsPossible(skipper.Boat.GetBoatConfig()))
        {
            new PlaningManoeuvres(game, skipper, log).Run();
        }

        new HarbourManoeuvres(game, skipper, log).Run();
        new WeatherManoeuvres(game, skipper, log).Run();
        new HandlingManoeuvres(game, skipper, log).Run();
        new HarbourSpeedManoeuvres(game, skipper, log).Run();
        return log.Figures;
    });

    /// <summary>A boat with its options, and the knots between which its top speed should lie.</summary>
    internal sealed record Entrant(string Boat, int Engines, int Rudders, float LeastTopSpeed, float MostTopSpeed)
    {
        public override string ToString() => Rudders == 0 ? $"{Boat}, {Engines} outboard" : $"{Boat}, {Engines} screw, {Rudders} rudder";
    }
}
