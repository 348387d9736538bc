namespace Fairlead.Tests;

/// <summary>A live canvas on a display of the reference size, where a unit is a pixel.</summary>
internal static class TestScreen
{
    public static WidgetRect Open(int order = 0)
    {
        Display.Resize(800, 600);
        var canvas = Ui.Canvas("Canvas", order);
        World.Add(canvas.SceneObject);
        return canvas;
    }

    public static void AssertArea(Rect expected, Component widget)
    {
        Widgets.Arrange();
        var area = widget.Rect().ScreenArea;
        Assert.True((area.Min - expected.Min).Length() + (area.Size - expected.Size).Length() < 0.01f, $"{widget} is at {area}");
    }
}
