using SkiaSharp;

namespace Fairlead.Host;

/// <summary>Paints into bounds that lie about the origin, in canvas units with y down.</summary>
public delegate void Painter(SKCanvas canvas, SKRect bounds);
