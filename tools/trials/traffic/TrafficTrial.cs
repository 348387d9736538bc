/*
 * Plays the Traffic stage six times for ten minutes each: run 0 follows the ferry on its route,
 * and runs 1 to 5 let four boats cruise from headings drawn with that run's number as seed. Both
 * kinds first pin the player's boat at the berth, then hang a TrafficWatch on each boat they
 * measure, wait, and turn what the watches gathered into figures with limits.
 */
namespace Fairlead.Tools;

/// <summary>Lets the shipped networks loose in the town harbour.</summary>
internal sealed class TrafficTrial : ITrial
{
    private const float Seconds = 600f;
    private const int Seeds = 5;
    private const float StuckSeconds = 120f;
    private const float BoomZ = -150f;

    private const string Cruising = """
        { "AvoidCollision": { "Model": "avoid", "ThrottleMultiplier": 1, "WheelMultiplier": 1,
                              "OnIdleThrottle": 0.35, "OnIdleWheelReset": 1 } }
        """;

    /// <summary>
    /// Positions are in the harbour's own coordinates and go through PointToWorld before use.
    /// Templates repeat, so the index in this list serves as the boat's name.
    /// </summary>
    private static readonly (string Template, float X, float Z)[] Cruisers =
        [("Ferry", -80f, -30f), ("FishingBoat", 80f, -30f), ("FishingBoat", -70f, -100f), ("FishingBoat", 70f, -100f)];

    /// <summary>
    /// Up to three runs play at once and may finish in any order; AsOrdered still yields the
    /// figures by run number.
    /// </summary>
    public IEnumerable<Figure> Run() =>
        Enumerable.Range(0, Seeds + 1).AsParallel().AsOrdered().WithDegreeOfParallelism(3)
            .SelectMany(run => run == 0 ? Lap() : Cruise(run));

    private static List<Figure> Lap() => Play.Measure<List<Figure>>(game =>
    {
        const string Subject = "Ferry on its route";
        game.StartIn("Traffic");
        LieAtTheQuay();
        var watch = Watch(GameScene.ActiveScene!.SceneObject.GetBelow<BoatFloatBot>()!.SceneObject);
        game.Wait(Seconds);
        // The sign of Turns is dropped, so laps count whichever way round the ferry goes.
        return
        [
            new(Subject, "laps in 10 min", MathF.Abs(watch.Turns), "", Min: 3.5),
            new(Subject, "mean speed", watch.UnitsRun / Seconds * BoatFloat.KnotsPerUnit, "kn", 3, 6),
            new(Subject, "contacts", watch.Contacts.Count, "", Max: 0),
        ];
    });

    private static List<Figure> Cruise(int seed) => Play.Measure<List<Figure>>(game =>
    {
        var subject = $"Four boats cruising, seed {seed}";
        game.StartIn("Traffic");
        LieAtTheQuay();
        var harbour = GameScene.ActiveScene!.SceneObject;
        // The stage's own traffic is removed before the cruisers are placed, so only these four
        // are left to meet each other.
        harbour.GetAllBelow<BoatFloatBot>().ForEach(boat => boat.SceneObject.Destroy());
        CloseTheEntrance(harbour);
        Rng.Seed(seed);
        // The seed must be set before this, as the headings come from Rng. ToList places the boats
        // now; left lazy, the query would place them only after the wait, and again each time it
        // was read.
        var watches = Cruisers.Select((boat, i) =>
        {
            var place = harbour.PointToWorld(new Vector3(boat.X, 0f, boat.Z));
            return Watch(game.Place("Traffic/" + boat.Template, $"{i}", place, Rng.Range(0f, 360f), Cruising));
        }).ToList();
        game.Wait(Seconds);

        // Two boats that touch each other both log it.
        var contacts = watches.SelectMany(watch => watch.Contacts).DistinctBy(contact => contact.Time).Count();
        return
        [
            new(subject, "contacts in 10 min", contacts, "", Max: 1),
            new(subject, "longest in one spot", watches.Max(watch => watch.LongestStuckSeconds), "s", Max: StuckSeconds),
        ];
    });

    private static TrafficWatch Watch(SceneObject boat)
    {
        // Lifts the distance limit, so the boat keeps going however far off it is.
        boat.Require<BoatFloatBot>().ActiveWhenCloserThen = float.MaxValue;
        return boat.Add<TrafficWatch>();
    }

    private static void LieAtTheQuay()
    {
        var (boat, berth) = (Player.GetBoatFloat()!, GameScene.ActiveScene!.SceneObject.GetBelow<BerthWatch>()!.SceneObject);
        boat.SceneObject.SetPose(berth.Position, berth.Rotation);
        // Frozen after the pose is set, so that passing boats cannot push her from the berth.
        boat.rbody.Frozen = Freedom.Position | Freedom.Rotation;
    }

    /// <summary>
    /// One long box lies across at BoomZ, from X -170 to 170, and two side boxes run back from its
    /// ends. With centres 25 and 65 beyond BoomZ and lengths 60 and 140, both sides start at Z -155
    /// and so overlap the long box, leaving no gap at the corners. They end at Z -95 and -15.
    /// </summary>
    private static void CloseTheEntrance(SceneObject harbour)
    {
        var boom = harbour.AddChild(new SceneObject("Boom") { Layer = Layer.Dock });
        boom.Add(new Collider(new BoxShape(new Vector3(340f, 8f, 4f), new Vector3(0f, 0f, BoomZ))));
        boom.Add(new Collider(new BoxShape(new Vector3(4f, 8f, 60f), new Vector3(-162f, 0f, BoomZ + 25f))));
        boom.Add(new Collider(new BoxShape(new Vector3(4f, 8f, 140f), new Vector3(162f, 0f, BoomZ + 65f))));
    }
}
