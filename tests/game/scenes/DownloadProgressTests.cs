/*
 * Checks how LodestowManager sums up several running loads, first through the signals it fires and
 * then through the line on screen. Load stands in for a real download, and the test moves its
 * progress by hand between waits.
 */
namespace Fairlead.Tests;

public sealed class DownloadProgressTests
{
    private const long Megabyte = 1024 * 1024;

    [Fact]
    public void Running_loads_are_reported_together_until_the_last_is_done() => Play.Run(game =>
    {
        game.Start();
        game.Wait(2f);
        var heard = new List<string>();
        Signal.Notification listen = (signal, payload) =>
        {
            // Progress is signalled again and again; only a text that differs from the last one is
            // kept.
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
            // The same load observed twice must not be named or counted twice.
            LodestowManager.ObserveDownload(coast, "coast", "harbour");
            game.Wait(1.2f);

            // The second load learns its size only once it is under way.
            (coast.Progress, sea.Progress, sea.DownloadSize) = (0.99f, 0.99f, 6 * Megabyte);
            game.Wait(1.2f);
            (coast.IsDone, sea.Progress) = (true, 1f);
            // Coast is done at 0.99 and sea has reached 1 without being done; both count as
            // finished, which leaves the nameless 100.
            game.Wait(2.2f);

            var (harbour, terrain) = (Localization.StringForKey("harbour"), Localization.StringForKey("terrain"));
            // Progress is the mean and sizes are added and cut: 0.5 and 0 give 25 with 2.5 Mb
            // shown as 2, then 2.5 + 6 is shown as 8.
            Assert.Equal(
                [$"download {harbour}, {terrain} (2 Mb):25", $"activate {harbour}, {terrain} (8 Mb):99", "download :100"], heard);
        }
        finally
        {
            // The event is static and would go on calling this handler in later tests.
            Signal.onNotification -= listen;
        }
    });

    [Theory]
    [InlineData("English", "Loading harbour, landscape (8 Mb) 45 %")]
    [InlineData("German", "Lade Hafen, Landschaft (8 Mb) 45 %")]
    public void The_download_line_names_what_comes_alike_in_each_language(string language, string line) => Play.Run(game =>
    {
        game.Start();
        game.Wait(2f);
        Localization.SetLanguage(language);
        LodestowManager.ObserveDownload(new Load { Progress = 0.5f }, "coast", "harbour");
        LodestowManager.ObserveDownload(new Load { Progress = 0.4f, DownloadSize = 8 * Megabyte }, "sea", "terrain");
        game.Wait(1.2f);
        Assert.Equal([line], Sight.Texts("UIDownload"));
    });

    private sealed class Load : ILoading
    {
        public bool IsDone { get; set; }

        public float Progress { get; set; }

        public long DownloadSize { get; set; }
    }
}
