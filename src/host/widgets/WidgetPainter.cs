/*
 * Walks each canvas's tree from the root down, in list order, so later canvases cover earlier ones
 * and children cover their parents. Opacity is multiplied on the way down, and a clip holds for a
 * whole branch until its saved canvas state is restored. Every widget sets its matrix outright
 * from its world pose, so nothing depends on the matrix its parent left behind. The areas come
 * from the last layout pass, which must therefore run before painting.
 */
using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Draws the widgets onto a canvas as large as the <see cref="Display"/>, be it the window's or a picture's.</summary>
public static class WidgetPainter
{
    private const float DisabledOpacity = 0.4f;

    // Text and borders may reach a little beyond their rectangle, so only what lies further out of sight is skipped.
    private const float CullMargin = 100f;

    /// <summary>
    /// Shared and overwritten by every clip, so painting must stay on one thread at a time.
    /// </summary>
    private static readonly SKRoundRect ClipShape = new();

    public static void Paint(SKCanvas canvas)
    {
        var saved = canvas.Save();
        for (var i = 0; i < Widgets.Canvases.Count; i++)
        {
            PaintTree(canvas, Widgets.Canvases[i].SceneObject, opacity: 1f);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>The share of its parent's opacity that a widget passes on.</summary>
    public static float OpacityOf(SceneObject widget)
    {
        var group = widget.Get<WidgetGroup>() is { Enabled: true } enabled ? enabled : null;
        // Dims once even if group and control are both disabled: a group opacity of 0.5 gives 0.5
        // * 0.4 = 0.2.
        var isDisabled = group is { Interactable: false } || widget.Get<Control>() is { Interactable: false };
        return (group?.Opacity ?? 1f) * (isDisabled ? DisabledOpacity : 1f);
    }

    private static void PaintTree(SKCanvas canvas, SceneObject widget, float opacity)
    {
        opacity *= OpacityOf(widget);
        // Leaves before the save below, so the canvas's save stack stays balanced.
        if (opacity <= 0f)
        {
            return;
        }

        var clip = widget.Get<Clip>() is { Enabled: true } enabled ? enabled : null;
        var saved = clip is null ? 0 : canvas.Save();
        if (widget.Get<WidgetRect>() is { } rect)
        {
            PaintOwn(AreaOf(canvas, rect, opacity), widget, clip);
        }

        foreach (var child in widget.Children)
        {
            if (Widgets.IsShownWithParent(child))
            {
                PaintTree(canvas, child, opacity);
            }
        }

        if (clip is not null)
        {
            canvas.RestoreToCount(saved);
        }
    }

    private static void PaintOwn(in PaintArea area, SceneObject widget, Clip? clip)
    {
        if (clip is not null)
        {
            // The clip is fixed in pixels under the matrix of this moment, so the children's later
            // matrices don't move it.
            area.Canvas.SetMatrix(area.ToPixels);
            ClipTo(area.Canvas, area.SnappedBounds, clip.CornerRadius);
        }

        foreach (var component in widget.Components)
        {
            if (component is Visual { Enabled: true } visual && area is { Bounds: { Width: > 0f, Height: > 0f }, PixelsPerUnit: > 0f })
            {
                area.Canvas.SetMatrix(area.ToPixels);
                PaintVisual(area, visual);
            }
        }
    }

    private static void PaintVisual(in PaintArea area, Visual visual)
    {
        try
        {
            // The margin is in the widget's units: at two pixels per unit it spans 200 pixels.
            if (!area.Canvas.QuickReject(SKRect.Inflate(area.Bounds, CullMargin, CullMargin)))
            {
                visual.Paint(area);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Switched off so that it doesn't throw and log again each frame; the other visuals
            // still paint.
            visual.Enabled = false;
        }
    }

    internal static void ClipTo(SKCanvas canvas, SKRect bounds, float cornerRadius)
    {
        ClipShape.SetRect(bounds, cornerRadius, cornerRadius);
        canvas.ClipRoundRect(ClipShape, antialias: cornerRadius > 0f);
    }

    // Both the widget's frame and the screen's have y up, and both are flipped for drawing.
    private static PaintArea AreaOf(SKCanvas canvas, WidgetRect rect, float opacity)
    {
        ref readonly var pose = ref rect.SceneObject.LocalToWorld;
        var centre = Vector2.Transform(rect.SettledArea.Center, pose);
        var half = rect.SettledArea.Size / 2f;
        // The two flips cancel out in M22 but negate M21 and M12.
        var toPixels = new SKMatrix(pose.M11, -pose.M21, centre.X, -pose.M12, pose.M22, Display.Height - centre.Y, 0f, 0f, 1f);
        return new PaintArea(canvas, new SKRect(-half.X, -half.Y, half.X, half.Y), opacity, toPixels);
    }
}
