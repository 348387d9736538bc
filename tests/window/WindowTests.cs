/*
 * Drives the real program from outside, by mouse, keys, screen and log, to check that it boots,
 * plays, ends and resumes, and that it refuses to start without usable graphics. PaintBootScreen
 * first draws the boot screen headless, which yields both the picture to expect and the point to
 * click. Likeness and ShowsSunlitWorld then judge screens captured from a RunningProgram. Both
 * runs share one home folder, so the second starts from the preferences that the first has left.
 */
using System.Diagnostics;

namespace Fairlead.Tests;

[Collection(RealWindowCollection.Name)]
public class WindowTests
{
    /// <summary>
    /// The distance between two colours, over all four channels, below which they count as the
    /// same.
    /// </summary>
    private const float SameColor = 0.15f;
    private const string AheadKey = "i";
    private const string FirstGatePassed = "run helpchapter: Steer";

    [WindowFact]
    public void The_program_goes_from_a_readable_boot_screen_to_a_moving_boat_ends_cleanly_and_starts_again()
    {
        var (expected, button) = PaintBootScreen();
        // A box of 120 by 20 centred on the button, given by its lower left corner.
        var lettering = new Rect(button - new Vector2(60f, 10f), new Vector2(120f, 20f));
        Assert.True(Contrast(expected, lettering) > 0.4f);

        // On a slow machine the game would stop to say that it has changed to plainer water.
        using var home = new ScratchFolder();
        var files = RunningProgram.UserFiles(home.Path);
        // Has to be written before the program starts, which is why the folder is made first.
        File.WriteAllText(Path.Join(files, "prefs.json"), $$"""{"prefsV": "2.1", "{{OceanManager.WatchConcludedKey}}": 1}""");

        using var program = new RunningProgram(home.Path);
        program.WaitForScreen(screen => Likeness(screen, expected, lettering) > 0.97f);
        Assert.NotEqual("", program.Xdotool("search", "--name", "^Fairlead$"));

        program.Click(button);
        // Both are needed: the lettering could vanish into a blank or loading screen.
        program.WaitForScreen(screen => Likeness(screen, expected, lettering) < 0.5f && ShowsSunlitWorld(screen, expected));
        program.HoldUntilLogged(AheadKey, FirstGatePassed);
        AssertEndsCleanly(program);
        // Read only after the program has ended; the scene named here is the one left for the
        // second run.
        Assert.Equal("Lesson", JsonNode.Parse(File.ReadAllText(Path.Join(files, "prefs.json")))["CurrentScene"].Text);

        using var second = new RunningProgram(home.Path);
        second.HoldUntilLogged("Return", "scene has loaded");
        second.WaitForScreen(screen => ShowsSunlitWorld(screen, expected));
        AssertEndsCleanly(second);
    }

    [WindowFact]
    public void Without_a_display_or_without_OpenGL_3_3_the_program_says_so_in_one_line()
    {
        Assert.Contains("no display", Complaint(display: null));

        // The virtual display draws with Mesa, which can be told to offer less than the game needs.
        using var display = new VirtualDisplay();
        Assert.Contains("OpenGL 3.3", Complaint(display.Name, ("MESA_GL_VERSION_OVERRIDE", "3.0")));
    }

    private static string Complaint(string? display, params (string Name, string Value)[] environment)
    {
        using var folder = new ScratchFolder();
        var command = RunningProgram.Command(display, folder.Path);
        foreach (var (name, value) in environment)
        {
            command.Environment[name] = value;
        }

        using var program = Process.Start(command)!;
        // Reading to the end comes before waiting, as a program blocked on a full error pipe would
        // never exit.
        var complaint = program.StandardError.ReadToEnd();
        program.WaitForExit();

        Assert.Equal(1, program.ExitCode);
        // Fails unless there is exactly one line that is not empty, and returns that line.
        return Assert.Single(complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private static void AssertEndsCleanly(RunningProgram program)
    {
        // Quit also waits for the last of the output, so the log searched next is complete.
        Assert.Equal(0, program.Quit());
        Assert.DoesNotMatch("Exception|App crashed last time|manipulated", program.Output);
    }

    // The same screen painted with no window tells where the button is and how its lettering must look.
    private static (Texture Screen, Vector2 StartButton) PaintBootScreen()
    {
        using var folder = new ScratchFolder();
        var path = Path.Join(folder.Path, "boot.png");
        // The game's part returns just the two numbers of the point; the picture comes back
        // through the file.
        var point = Play.Measure(game =>
        {
            game.Boot();
            game.WaitUntil(() => Sight.Shows("StartGame"));
            game.Wait(2f);
            Sight.SavePng(path);
            var center = User.Reach(Sight.Find("StartGame"));
            return new[] { center.X, center.Y };
        });
        return (Texture.Decode(File.ReadAllBytes(path))!, new Vector2(point));
    }

    // Neither the boot screen nor a plain fill: bright, richly shaded, and with a good part of it the blue of sea and sky.
    private static bool ShowsSunlitWorld(Texture screen, Texture bootScreen)
    {
        var all = new Rect(0f, 0f, screen.Width, screen.Height);
        // Kept as a list because the colours are gone through three times below. On a screen of
        // 1280 by 720, the blue has to cover more than 92160 pixels.
        var colors = Colors(screen, all).ToList();
        return Likeness(screen, bootScreen, all) < 0.7f
            && colors.Distinct().Count() > 5000
            && colors.Average(color => color.G) > 0.3f
            && colors.Count(color => color.B > color.R + 0.15f) > colors.Count / 10;
    }

    /// <summary>
    /// Judges by the green channel alone, its highest value less its lowest.
    /// </summary>
    private static float Contrast(Texture picture, Rect area) =>
        Colors(picture, area).Max(color => color.G) - Colors(picture, area).Min(color => color.G);

    /// <summary>
    /// The share of pixels that match, from 0 to 1. Pixels are paired by position, so the area has
    /// to lie within both pictures. In the lettering's 2400 pixels, a likeness above 0.97 lets at
    /// most 71 differ.
    /// </summary>
    private static double Likeness(Texture one, Texture other, Rect area) =>
        Colors(one, area).Zip(Colors(other, area), (a, b) => (a - b).ToVector4().Length() < SameColor ? 1.0 : 0.0).Average();

    /// <summary>
    /// Goes row by row from the area's lowest y, dropping fractions of its position and size.
    /// </summary>
    private static IEnumerable<Color> Colors(Texture picture, Rect area) =>
        Enumerable.Range((int)area.Y, (int)area.Height)
            .SelectMany(y => Enumerable.Range((int)area.X, (int)area.Width).Select(x => picture.GetPixel(x, y)));
}
