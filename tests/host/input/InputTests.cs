/*
 * Feeds raw mouse, finger and key events in between frames and checks what game code then sees
 * through Fingers and Keyboard. Events queue up until a frame is stepped, so each test depends on
 * how its feeds and steps are interleaved.
 */
namespace Fairlead.Tests;

public class InputTests
{
    private static readonly Vector2 Start = new(100f, 100f);

    [Fact]
    public void EachClickOfADoubleClickWithinOneFrameBeginsRestsAndEnds() => Isolated.Run(() =>
    {
        for (var i = 0; i < 2; i++)
        {
            InputFeed.MouseDown(Start);
            InputFeed.MouseUp(Start);
        }

        // Six phases need six frames although the events came at once; the seventh shows that no
        // finger is left.
        Assert.Equal("Began Stationary Ended Began Stationary Ended -", Phases(7));
    });

    [Fact]
    public void JitterIsNoMoveButOnceTheDragHasBegunEveryPixelCounts() => Isolated.Run(() =>
    {
        InputFeed.MouseDown(Start);
        InputFeed.MouseMove(Start + new Vector2(2f, 1f));
        Assert.Equal("Began Stationary", Phases(2));
        Assert.Equal(Start, Fingers.All[0].Position);

        // The move by (2, 1) left the finger at its start, but one of 10 pixels counts. After that
        // the single pixel up to the release gets a Moved frame of its own before Ended.
        InputFeed.MouseMove(Start + new Vector2(10f, 0f));
        Assert.Equal("Moved Stationary", Phases(2));
        InputFeed.MouseUp(Start + new Vector2(11f, 0f));
        Assert.Equal("Moved Ended", Phases(2));
        Assert.Equal(new Finger(0, FingerPhase.Ended, Start + new Vector2(11f, 0f)), Fingers.All[0]);
    });

    [Fact]
    public void FingersKeepTheirIdsAndLosingTheFocusLetsEverythingGo() => Isolated.Run(() =>
    {
        // The platform's ids 9001 and 17 become 1 and 2 in order of touching, while the mouse is
        // finger 0.
        InputFeed.FingerDown(9001, Start);
        InputFeed.FingerDown(17, Start * 2f);
        InputFeed.KeyDown(Key.R);
        Frames.Step(2);
        InputFeed.FingerUp(9001, Start);
        InputFeed.FingerMove(17, Start * 3f);
        Frames.Step();
        Assert.Equal([new Finger(1, FingerPhase.Ended, Start), new Finger(2, FingerPhase.Moved, Start * 3f)], Fingers.All.ToArray());

        InputFeed.LoseFocus();
        // Finger 1 had ended in the frame before, so the first finger in the list is now number 2,
        // which the lost focus ends.
        Assert.Equal("Ended -", Phases(2));
        Assert.False(Keyboard.AnyHeld);
    });

    [Fact]
    public void AKeyStruckBetweenFramesIsHeldForOneAndARepeatIsNoNewPress() => Isolated.Run(() =>
    {
        InputFeed.KeyDown(Key.A);
        InputFeed.Text("a");
        InputFeed.KeyUp(Key.A);
        InputFeed.KeyDown(Key.B);
        Frames.Step();
        Assert.Equal(("a", true, true), (Keyboard.TypedText, Keyboard.IsHeld(Keyboard.KeyNamed("A")), Keyboard.AnyWentDown));

        // B has not been released, so this second press is a repeat: still held, but not newly
        // down.
        InputFeed.KeyDown(Key.B);
        Frames.Step();
        Assert.Equal(("", false, true, false), (Keyboard.TypedText, Keyboard.IsHeld(Key.A), Keyboard.IsHeld(Key.B), Keyboard.AnyWentDown));
    });

    /// <summary>
    /// Steps the frames as it goes, one for each phase returned, and looks at the first finger
    /// alone.
    /// </summary>
    private static string Phases(int frames) => string.Join(' ', Enumerable.Range(0, frames).Select(_ =>
    {
        Frames.Step();
        return Fingers.All.IsEmpty ? "-" : Fingers.All[0].Phase.ToString();
    }));
}
