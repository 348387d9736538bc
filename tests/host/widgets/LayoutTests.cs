/*
 * Pins down where anchors, stacks and grids put their widgets, and that a screen at rest allocates
 * no memory. The expected rectangles are in screen pixels with y growing upwards, on the 800 by
 * 600 canvas from TestScreen.Open, and AssertArea arranges the widgets before it measures.
 */
using static Fairlead.Tests.TestScreen;

namespace Fairlead.Tests;

public class LayoutTests
{
    [Fact]
    public void AnchorsFollowTheWindowAlsoAfterAScriptHasMovedTheWidget() => Isolated.Run(() =>
    {
        var canvas = Open();
        var corner = canvas.AddBox("Corner").Sized(100f, 50f).At(Align.TopRight, 10f, 20f);
        var strip = canvas.AddBox("Strip").Between(Vector2.Zero, new Vector2(1f, 0.1f), 5f);
        // The insets count from the top right corner: x is 800 - 10 - 100 = 690 and y is 600 - 20
        // - 50 = 530.
        AssertArea(new Rect(690f, 530f, 100f, 50f), corner);

        corner.SceneObject.Position -= new Vector3(40f, 0f, 0f);
        Assert.Equal(new Vector2(-50f, -20f), corner.Offset);
        // The canvas scales by the smaller of 2400 / 800 and 1200 / 600, which is 2. The moved
        // corner keeps its new offset of 50, so x is 2400 - 100 - 200 = 2100.
        User.ResizeWindow(2400, 1200);
        AssertArea(new Rect(2100f, 1060f, 200f, 100f), corner);
        AssertArea(new Rect(10f, 10f, 2380f, 100f), strip);
    });

    [Fact]
    public void ASpawnedWidgetKeepsItsAnchorsAndAMovedOneItsPlace() => Isolated.Run(() =>
    {
        var canvas = Open();
        var holder = canvas.AddBox("Holder").Sized(200f).At(Align.BottomLeft);
        var template = new Template(Ui.Root("Item").Sized(20f).At(Align.TopRight, 5f, 5f).SceneObject);
        var item = template.Spawn(holder.SceneObject).Require<WidgetRect>();
        AssertArea(new Rect(175f, 175f, 20f, 20f), item);

        // A change of parent keeps the place on the screen, 200 - 5 - 20 = 175, instead of
        // applying the anchor to the larger canvas.
        item.SceneObject.SetParent(canvas.SceneObject);
        AssertArea(new Rect(175f, 175f, 20f, 20f), item);
    });

    [Fact]
    public void StacksGoInSiblingOrderSkipWhatIsHiddenAndShareTheFreeRoom() => Isolated.Run(() =>
    {
        var column = Open().AddColumn(gap: 10f).Padded(5f).Wide(310f).At(Align.TopLeft);
        var first = column.AddBox("First").Sized(50f, 20f);
        column.AddBox("Hidden").Hidden();
        var row = column.AddRow(gap: 0f);
        row.AddBox("Fixed").Sized(60f, 40f);
        row.AddBox("Third").FillWidth().Tall(10f);
        var rest = row.AddBox("TwoThirds").FillWidth(2f).Tall(10f);
        // The height is 5 + 20 + 10 + 40 + 5 = 80, so the hidden box adds neither height nor a
        // gap. In the row, 300 - 60 = 240 is shared 1 to 2, so the last box is 160 wide and starts
        // at 5 + 60 + 80 = 145.
        AssertArea(new Rect(0f, 520f, 310f, 80f), column);
        AssertArea(new Rect(145f, 540f, 160f, 10f), rest);

        first.SceneObject.SiblingIndex = 2;
        AssertArea(new Rect(5f, 525f, 50f, 20f), first);
    });

    [Fact]
    public void AGridWrapsAndWidensItsCells() => Isolated.Run(() =>
    {
        var grid = Open().AddGrid("Grid", 100f, 50f, gap: 10f).Wide(250f).At(Align.BottomLeft);
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddBox("Cell")).ToList();
        // Two cells of 100 and a gap fit into 250 but three do not, so each widens to (250 - 10) /
        // 2 = 120 and the third wraps.
        AssertArea(new Rect(130f, 60f, 120f, 50f), cells[1]);
        AssertArea(new Rect(0f, 0f, 120f, 50f), cells[2]);
    });

    [Fact]
    public void AStillScreenAllocatesNothing() => Isolated.Run(() =>
    {
        Open().AddSheet("Sheet").Sized(400f, 100f).AddScrollView("List", out var list);
        list.AddFormRow("Wind", "The mean wind at the masthead").AddSlider("Wind", 0f, 40f);
        list.AddFormRow("Fog").AddSwitch("Fog");
        list.AddDropDown("Language", ["English"]);
        list.AddTextField("Name");
        list.AddButton("Start", "Start", icon: Icons.Play);
        list.AddDrawing("Dial", (canvas, bounds) => canvas.DrawOval(bounds, Color.Red.AsFill()));
        // The click gives the text field the focus, so a field being edited is measured too.
        User.Click("Name");
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Display.Width, Display.Height));
        var allocated = 0L;
        for (var i = 0; i < 60; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames.Step();
            WidgetPainter.Paint(surface.Canvas);
            // The first 30 frames are left out, so one-time work such as filling caches does not
            // count.
            allocated += i < 30 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    });
}
