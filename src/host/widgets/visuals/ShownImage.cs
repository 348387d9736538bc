using SkiaSharp;

namespace Fairlead.Host;

/// <summary>
/// A picture painted in memory, with a copy in the graphics memory of the screen that shows it, made when it is first drawn there.
/// Drawn from memory, a picture would be looked up among the screen's uploads again in every frame.
/// </summary>
internal sealed class ShownImage(SKImage painted) : IDisposable
{
    private SKImage? _uploaded;
    private nint _uploadedTo;

    /// <summary>The copy for a canvas on the graphics card, the picture itself for any other.</summary>
    public SKImage On(SKCanvas canvas)
    {
        if (canvas.Context is not GRContext card)
        {
            return painted;
        }

        if (_uploaded is null || _uploadedTo != card.Handle)
        {
            _uploaded?.Dispose();
            (_uploaded, _uploadedTo) = (painted.ToTextureImage(card), card.Handle);
        }

        return _uploaded ?? painted;
    }

    public void Dispose()
    {
        _uploaded?.Dispose();
        painted.Dispose();
    }
}
