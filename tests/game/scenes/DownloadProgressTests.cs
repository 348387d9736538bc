namespace Fairlead.Tests;

public sealed class DownloadProgressTests
{
    [Fact]
    public void Running_loads_are_reported_together_until_the_last_is_done() => Play.Run(game =>
    {
        game.Start();
        game.Wait(2f);
        var heard = new List<string>();
        Signal.Notification listen = (signal, payload) =>
        {
            if (payload is LodestowManager progress && heard.LastOrDefault() != $"{signal} {progress.GetName()}")
            {
                heard.Add($"{signal} {progress.GetName()}");
            }
        };
        Signal.onNotification += listen;
        try
        {
            var (coast, sea) = (new Load { Progress = 0.5f, DownloadSize = 2_621_440 }, new Load());
            LodestowManager.ObserveDownload(coast, "coast", "harbour");
            LodestowManager.ObserveDownload(sea, "sea", "terrain");
            LodestowManager.ObserveDownload(coast, "coast", "harbour");
            game.Wait(1.2f);
            (coast.Progress, sea.Progress) = (0.99f, 0.99f);
            game.Wait(1.2f);
            (coast.IsDone, sea.Progress) = (true, 1f);
            game.Wait(2.2f);

            var (harbour, terrain) = (Localization.StringForKey("harbour"), Localization.StringForKey("terrain"));
            Assert.Equal(
                [$"download {harbour}, {terrain} (2 Mb):25", $"activate {harbour}, {terrain} (2 Mb):99", "download :100"], heard);
        }
        finally
        {
            Signal.onNotification -= listen;
        }
    });

    private sealed class Load : ILoading
    {
        public bool IsDone { get; set; }

        public float Progress { get; set; }

        public long DownloadSize { get; init; }
    }
}
