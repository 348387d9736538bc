/*
 * Checks which widget or collider receives pointer events, and in what order. Listen attaches
 * handlers that write each event into a list, User moves and presses the simulated pointer, and
 * the tests compare the list with the expected sequence. Coordinates are screen pixels with y
 * upwards, and Centre is the middle of the 800 by 600 canvas, where a widget lies unless it is
 * placed elsewhere.
 */
using static Fairlead.Tests.TestScreen;

namespace Fairlead.Tests;

public class PointerTests
{
    private static readonly Vector2 Centre = new(400f, 300f);

    [Fact]
    public void AClickIsDownUpClickAndAPressThatLeavesIsNoClick() => Isolated.Run(() =>
    {
        var canvas = Open();
        var outer = Listen(canvas);
        var button = canvas.AddButton("Go", "Go");
        var heard = Listen(button);
        User.Click("Go");
        Assert.Equal(["down", "up", "click"], heard);

        heard.Clear();
        // The drag ends 200 pixels away, off the button, so the release still reaches it as "up"
        // but makes no click. The canvas hears nothing, because the button's events are not passed
        // on to its parent.
        User.Drag("Go", new Vector2(200f, 0f));
        Assert.Equal(["down", "exit", "up"], heard);
        Assert.Empty(outer);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UpReachesAPressedWidgetThatHasGone(bool destroyed) => Isolated.Run(() =>
    {
        var button = Open().AddButton("Go", "Go");
        var heard = Listen(button);
        User.Press("Go");
        button.SceneObject.Active = false;
        if (destroyed)
        {
            button.SceneObject.Destroy();
        }

        User.Release();
        // Whether "exit" is heard as the button goes is left open; what counts is that a pressed
        // widget gets its "up", even when destroyed.
        Assert.Equal(["down", "up"], heard.Where(what => what != "exit"));
    });

    [Fact]
    public void CoveredClippedAndDisabledButtonsCannotBeClicked() => Isolated.Run(() =>
    {
        var clicks = 0;
        var scrim = Open(order: 1).AddScrim("Scrim");
        var group = new WidgetGroup();
        var window = Open().AddBox("Window").Sized(10f).With(group);
        window.AddButton("Go", "Cast off", () => clicks++);
        // User.Click refuses a covered target and names the cover, whereas ClickAt presses at a
        // point whatever lies there. The scrim has the higher canvas order, so it takes that
        // press.
        Assert.Contains("covered by Canvas/Scrim", Assert.Throws<InvalidOperationException>(() => User.Click("Go")).Message);
        User.ClickAt(Centre);

        // The scrim now lets the pointer through, which leaves the group's Interactable as the
        // only thing that stops the click.
        scrim.Untouchable();
        group.Interactable = false;
        User.ClickAt(Centre);

        group.Interactable = true;
        window.With(new Clip());
        // The window reaches only 5 units from its centre, so at 20 the clip leaves nothing to
        // hit.
        User.ClickAt(Centre + new Vector2(20f, 0f));
        Assert.Equal(0, clicks);

        User.ClickAt(Centre);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void ATurnedAndMirroredWidgetIsHitWhereItIsDrawn() => Isolated.Run(() =>
    {
        var arm = Open().AddPlate("Arm", Color.Red, radius: 0f).Sized(100f, 10f);
        // With the pivot at its left end, the arm reaches from Centre 100 pixels in one direction.
        // Points 80 pixels to either side therefore tell which way it points.
        arm.Rect.Pivot = Align.Left;
        AssertPointsTo(Vector2.UnitX);
        arm.Turned(90f);
        AssertPointsTo(Vector2.UnitY);
        // Mirroring acts on the arm's own x axis, which the turn has made vertical, so the arm now
        // points down instead of left.
        arm.SceneObject.LocalScale = new Vector3(-1f, 1f, 1f);
        AssertPointsTo(-Vector2.UnitY);

        void AssertPointsTo(Vector2 direction)
        {
            Widgets.Arrange();
            // Each point is checked both in the hit test and in the painted picture, so the two
            // cannot drift apart unnoticed.
            var picture = Texture.Paint(Display.Width, Display.Height, WidgetPainter.Paint);
            var (on, off) = (Centre + direction * 80f, Centre - direction * 80f);
            Assert.Equal((arm.SceneObject, Color.Red), (Widgets.At(on), picture.GetPixel((int)on.X, (int)on.Y)));
            Assert.Equal((null, Color.Transparent), (Widgets.At(off), picture.GetPixel((int)off.X, (int)off.Y)));
        }
    });

    [Fact]
    public void ACollidersHandlersHearOfClicksUnlessAWidgetIsInFront() => Isolated.Run(() =>
    {
        var panel = Open().AddPlate("Panel", Color.Black);
        World.Create("Camera").Add<Camera>();
        var bollard = World.Create("Bollard");
        bollard.Position = new Vector3(0f, 0f, 10f);
        var heard = Listen(bollard.Add(new Collider(new SphereShape(1f))));
        Frames.Step();
        // The panel lies between the pointer and the bollard, which stands 10 units ahead of the
        // camera. Once the panel is hidden, the same click reaches the collider, and events after
        // the click are not judged.
        User.ClickAt(Centre);
        Assert.Empty(heard);

        panel.Hidden();
        User.ClickAt(Centre);
        Assert.Equal(["down", "up", "click"], heard.Take(3));
    });

    /// <summary>
    /// The returned list is live: it grows as events arrive, so a test clears it between steps to
    /// judge only what follows.
    /// </summary>
    private static List<string> Listen(Component widget)
    {
        var heard = new List<string>();
        widget.With(new PointerEvents
        {
            Down = _ => heard.Add("down"),
            Up = _ => heard.Add("up"),
            Clicked = _ => heard.Add("click"),
            Exited = _ => heard.Add("exit"),
        });
        return heard;
    }
}
