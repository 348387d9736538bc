/*
 * Checks that DataFolder and Assets refuse names that lead outside the folder, and that the sweep
 * judges a temporary copy by the process id in its name.
 */
using System.Diagnostics;

namespace Fairlead.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\outside")]
    [InlineData("C:outside")]
    [InlineData("")]
    public void A_name_never_leaves_its_folder(string name)
    {
        Assert.Throws<IOException>(() => DataFolder.PathOf(name));
        Assert.Null(Assets.ReadText(name));
    }

    [Fact]
    public void The_copies_left_by_a_program_that_ended_mid_write_are_swept_and_the_rest_kept() => Isolated.Run(() =>
    {
        // The ended process supplies an id that is no longer running, so its two copies go, while
        // this process's copy and notes.tmp, which carries no id, stay.
        using var ended = Process.Start("true")!;
        ended.WaitForExit();
        string[] names =
        [
            $"prefs.json.{ended.Id}-1.tmp", $"service/storage/a/scene-b.{ended.Id}-7.tmp", $"user.json.{Environment.ProcessId}-1.tmp",
            "notes.tmp", "prefs.json",
        ];
        foreach (var name in names)
        {
            DataFolder.WriteText(name, "{}");
        }

        DataFolder.SweepLeftovers();
        Assert.Equal([false, false, true, true, true], names.Select(DataFolder.Contains));
    });
}
