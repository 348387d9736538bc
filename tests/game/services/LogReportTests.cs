/*
 * Checks what a log report contains and that a failed upload loses none of it. The test logs
 * around an error, lets one flush fail, logs once more and flushes again, then reads the second
 * upload.
 */
namespace Fairlead.Tests;

public sealed class LogReportTests
{
    [Theory]
    [InlineData(503, "application/json")]
    [InlineData(200, "text/html")]
    public void Recording_begins_at_the_first_error_and_survives_a_failed_upload(int status, string mediaType) => Isolated.Run(() =>
    {
        using var server = new LoopbackServer();
        // The last checks expect an id of four groups of six digits, so this one has to be
        // replaced.
        DataFolder.WriteText("logid", "too-short");
        ServiceRig.Start();
        World.Find<LogReport>()!.LogIgnoreWords = "";
        LoopbackServer.Run(3f);
        server.Calls.Clear();

        Log.Warning("before");
        Log.Error("aground");
        // The first bump is written out and the other four become the line "!last repeated: 4".
        for (var i = 0; i < 5; i++)
        {
            Log.Warning("bump");
        }

        server.Overrides["system/logreport"] = LoopbackServer.Text("<html>Sign in to the marina's Wi-Fi</html>", status, mediaType);
        LogReport.Flush();
        LoopbackServer.Run(2f);
        Log.Warning("afloat");
        server.Overrides.Clear();
        LogReport.Flush();
        LoopbackServer.Run(2f);

        // Index 0 is the upload that failed. This one must repeat its lines and add "afloat",
        // while "before", logged ahead of the error, stays out.
        var upload = server.CallsTo("system/logreport")[1];
        // Cuts each line at its first space and keeps the rest, so the leading part is not
        // compared.
        var lines = upload["logdump"]!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ', 2)[1]);
        Assert.Equal(["Error aground", "Warning bump", "Warning !last repeated: 4", "Warning afloat"], lines);
        Assert.Matches(@"^\d{6}(-\d{6}){3}$", upload["logid"]);
        Assert.False(DataFolder.Contains("log.stream"));
    });
}
