using SkiaSharp;

namespace Fairlead.Headless;

/// <summary>What a user would see of the widgets.</summary>
public static class Sight
{
    private const float TolerancePixels = 1.5f;

    /// <summary>The widgets that are active and not faded out, from back to front.</summary>
    public static IEnumerable<SceneObject> Shown =>
        Widgets.Canvases.SelectMany(canvas => canvas.SceneObject.Tree()).Distinct().Where(IsShown);

    private static IEnumerable<Label> ShownLabels =>
        Shown.Select(widget => widget.Get<Label>()).OfType<Label>()
            .Where(label => label is { Enabled: true, Color.A: > 0f, Text.Length: > 0 });

    public static bool IsShown(SceneObject widget) =>
        widget.IsActiveInWorld && Lineage(widget).All(above => WidgetPainter.OpacityOf(above) > 0f);

    public static bool Shows(string name, string? within = null) => Named(name, within).Any();

    /// <summary>The frontmost shown widget of this name, optionally below an object of another name.</summary>
    public static SceneObject Find(string name, string? within = null) =>
        Named(name, within).LastOrDefault() ?? throw new InvalidOperationException(
            World.Find(name, includeInactive: true) is { } hidden ? $"{hidden.Path} is hidden." : $"There is no widget \"{name}\".");

    /// <summary>All shown texts without their tags, or those at or below the widget of a name.</summary>
    public static List<string> Texts(string? within = null) =>
        [.. ShownLabels.Where(label => IsWithin(label.SceneObject, within)).Select(label => label.PlainText)];

    public static bool ShowsText(string part) => Texts().Exists(text => text.Contains(part, StringComparison.Ordinal));

    /// <summary>A line for each shown text that is cut short, clipped or off the screen. Scrolling out of sight does not count.</summary>
    public static List<string> ClippedTexts()
    {
        Widgets.Arrange();
        return
        [
            .. from label in ShownLabels
               let fault = FaultOf(label)
               where fault is not null
               select $"\"{label.PlainText}\" {fault} at {Display.Width} x {Display.Height}: {label.SceneObject.Path}",
        ];
    }

    /// <summary>Saves the widgets in front of a plain sky and sea.</summary>
    public static void SavePng(string path)
    {
        Widgets.Arrange();
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        surface.Canvas.Clear(Color.Hex(0xA9CDEB).ToSkia());
        surface.Canvas.DrawRect(0f, Display.Height * 0.3f, Display.Width, Display.Height, Color.Hex(0x2C7096).AsFill());
        WidgetPainter.Paint(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private static IEnumerable<SceneObject> Named(string name, string? within) =>
        Shown.Where(widget => widget.Name == name && IsWithin(widget, within));

    private static bool IsWithin(SceneObject widget, string? name) => name is null || Lineage(widget).Any(above => above.Name == name);

    private static IEnumerable<SceneObject> Lineage(SceneObject? widget)
    {
        for (; widget is not null; widget = widget.Parent)
        {
            yield return widget;
        }
    }

    private static string? FaultOf(Label label)
    {
        if (label.IsCut)
        {
            return "is cut short";
        }

        if (label.SceneObject.GetAbove<TextField>()?.Label == label)
        {
            return null;
        }

        var text = label.TextScreenArea;
        foreach (var above in Lineage(label.SceneObject).Where(above => above.Get<Clip>() is { Enabled: true }))
        {
            var window = above.Require<WidgetRect>().ScreenArea;
            text = above.GetAbove<ScrollView>()?.Content?.SceneObject.Parent == above ? text with { Y = window.Y, Height = 0f } : text;
            if (!Holds(window, text))
            {
                return $"is clipped by {above.Name}";
            }
        }

        return Holds(new Rect(Vector2.Zero, Display.Size), text) ? null : "is off the screen";
    }

    private static bool Holds(Rect outer, Rect inner) =>
        Vector2.LessThanOrEqualAll(Vector2.Max(outer.Min - inner.Min, inner.Max - outer.Max), new Vector2(TolerancePixels));
}
