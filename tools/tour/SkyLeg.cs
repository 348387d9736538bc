namespace Fairlead.Tools;

/// <summary>Harbours through a fair day, from dawn to night, and in a gale; each also at the fastest level; then open water through the day from the helm.</summary>
internal sealed class SkyLeg : ITourLeg
{
    private const float FairKnots = 6f;
    private const float GaleKnots = 40f;

    private static readonly (float Hour, string Name)[] Hours =
        [(6.4f, "dawn"), (9f, "morning"), (12f, "noon"), (17.2f, "evening"), (17.9f, "dusk"), (19f, "twilight"), (23f, "night")];

    public void Walk(HeadlessGame game, Album album)
    {
        game.StartIn("Lesson");
        foreach (var scene in (string[])["Test", "Anchoring", "Lesson"])
        {
            game.Open(scene);
            game.Wait(25f);
            ThroughTheDay(game, album, scene);
            AtTheFastestLevel(game, album, scene);
            WeatherControl.Instance.Speed = GaleKnots;
            game.SetHour(12f);
            game.Wait(10f);
            album.Snap($"{scene}-gale");
            game.SetHour(17.9f);
            album.Snap($"{scene}-gale-dusk");
        }

        game.Open("Test");
        game.Wait(25f);
        User.HoldKey('e', 0.1f);
        ThroughTheDay(game, album, "helm");
    }

    /// <summary>The fastest level hazes each surface as it draws, where the others lay the fog over the whole picture.</summary>
    private static void AtTheFastestLevel(HeadlessGame game, Album album, string subject)
    {
        var level = Quality.Level;
        Quality.Level = 0;
        foreach (var hour in (float[])[12f, 17.9f])
        {
            game.SetHour(hour);
            album.Snap($"{subject}-{Array.Find(Hours, entry => entry.Hour == hour).Name}-fastest");
        }

        Quality.Level = level;
    }

    private static void ThroughTheDay(HeadlessGame game, Album album, string subject)
    {
        WeatherControl.Instance.Speed = FairKnots;
        foreach (var (hour, name) in Hours)
        {
            game.SetHour(hour);
            album.Snap($"{subject}-{name}");
        }
    }
}
