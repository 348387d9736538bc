using SkiaSharp;

namespace Fairlead.Host;

/// <summary>
/// Artwork made by code, such as a dial. It is painted once for each size on the screen and then shown as a picture, which is cheap
/// to turn, move and tint. Give moving parts a drawing of their own, or call <see cref="Repaint"/>.
/// </summary>
public sealed class Drawing : Visual
{
    private const int MaxPixels = 2048;

    // While a widget pulses or the window is dragged, the old picture is stretched a little instead of being painted in every frame.
    private const float ScaleTolerance = 0.25f;
    private const float SettleSeconds = 0.5f;

    [Transient]
    private readonly TintedImage _tinted = new();

    [Transient]
    private ShownImage? _image;

    [Transient]
    private SKSizeI _paintedSize;

    [Transient]
    private SKRect _paintedBounds;

    [Transient]
    private (SKSizeI Size, float Since) _wanted;

    public Painter? Painter
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    /// <summary>Paints anew in every frame, straight onto the screen, and ignores <see cref="Visual.Color"/> but for its alpha.</summary>
    public bool IsAnimated { get; set; }

    public void Repaint()
    {
        _image?.Dispose();
        _image = null;
    }

    internal override void Paint(in PaintArea area)
    {
        if (Painter is null)
        {
            return;
        }

        if (IsAnimated)
        {
            PaintDirectly(area, Painter);
            return;
        }

        var bounds = area.SnappedBounds;
        var size = new SKSizeI(Pixels(bounds.Width * area.PixelsPerUnit), Pixels(bounds.Height * area.PixelsPerUnit));
        _wanted = size == _wanted.Size ? _wanted : (size, Clock.RealTime);
        if (_image is null || _paintedBounds != area.Bounds || IsStale(_paintedSize))
        {
            Repaint();
            (_image, _paintedBounds, _paintedSize) = (new ShownImage(Rasterize(Painter, area.Bounds, size)), area.Bounds, size);
        }

        _tinted.Draw(area, _image.On(area.Canvas), SKRect.Create(_paintedSize.Width, _paintedSize.Height), bounds, Color * Tint);
    }

    protected override void OnDestroy() => Repaint();

    private static int Pixels(float length) => Maths.Clamp(Maths.RoundToInt(length), 1, MaxPixels);

    private static SKImage Rasterize(Painter painter, SKRect bounds, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        painter(surface.Canvas, bounds);
        return surface.Snapshot();
    }

    private bool IsStale(SKSizeI painted)
    {
        var stretch = MathF.Abs((float)_wanted.Size.Width / painted.Width - 1f);
        return stretch > (Clock.RealTime - _wanted.Since > SettleSeconds ? 0f : ScaleTolerance);
    }

    private void PaintDirectly(in PaintArea area, Painter painter)
    {
        var isTranslucent = Color.A * area.Opacity < 1f;
        var saved = isTranslucent ? area.Canvas.SaveLayer(area.Bounds, area.Fill(Color)) : area.Canvas.Save();
        painter(area.Canvas, area.Bounds);
        area.Canvas.RestoreToCount(saved);
    }
}
