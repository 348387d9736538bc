using System.Runtime.InteropServices;
using SkiaSharp;

namespace Fairlead.Host;

/// <summary>A picture of 8-bit sRGB pixels with straight alpha. Pixel and texture coordinates start at the bottom left.</summary>
public class Texture : Asset
{
    private const int Channels = 4;

    /// <summary>In pixels. A header that claims more is a damaged or hostile file, not a picture of ours.</summary>
    private const int LargestDecodedSide = 8192;

    private byte[]? _pixels;
    private SKImage? _image;

    public Texture(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether it tiles; otherwise its edge pixels go on for ever.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>Rises with every change, so that the renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Red, green, blue and alpha, row by row from the top. Call <see cref="MarkChanged"/> after writing.</summary>
    public virtual byte[] Pixels => _pixels ??= new byte[Width * Height * Channels];

    /// <summary>The picture as a canvas draws it. It belongs to the texture.</summary>
    public virtual SKImage Image => _image ??= SKImage.FromPixelCopy(Layout, Pixels);

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Draws a texture on a clear canvas, whose origin is at the top left.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        paint(surface.Canvas);
        using var image = surface.Snapshot();
        return From(image);
    }

    /// <summary>Works a texture out from the texture coordinates of each pixel's centre.</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
            }
        }

        return texture;
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null if they are neither, are damaged, or claim a picture too large to hold.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var image = bytes.IsEmpty ? null : SKImage.FromEncodedData(bytes);
        if (image is not { Width: > 0 and <= LargestDecodedSide, Height: > 0 and <= LargestDecodedSide })
        {
            return null;
        }

        // The header alone makes an image; only reading the pixels finds out whether the rest is there.
        var texture = new Texture(image.Width, image.Height);
        using var bitmap = new SKBitmap(texture.Layout);
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels()))
        {
            return null;
        }

        bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        return texture;
    }

    /// <summary>Paints over the pixels where they are. For opaque pictures, as a canvas leaves translucent colours premultiplied.</summary>
    public void Repaint(Action<SKCanvas> paint)
    {
        var pinned = GCHandle.Alloc(Pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(Layout.WithAlphaType(SKAlphaType.Premul), pinned.AddrOfPinnedObject());
            paint(surface.Canvas);
        }
        finally
        {
            pinned.Free();
        }

        MarkChanged();
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = PixelAt(x, y);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        MemoryMarshal.Write(PixelAt(x, y), Vertex.Pack(color));
        MarkChanged();
    }

    public void Fill(Color color)
    {
        MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan()).Fill(Vertex.Pack(color));
        MarkChanged();
    }

    public void MarkChanged()
    {
        _image = null;
        Version++;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 88) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private static Texture From(SKImage image)
    {
        var texture = new Texture(image.Width, image.Height);
        using var bitmap = new SKBitmap(texture.Layout);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        return texture;
    }

    private Span<byte> PixelAt(int x, int y) => Pixels.AsSpan(((Height - 1 - y) * Width + x) * Channels, Channels);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = SKImage.FromPixelCopy(Layout, Pixels);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
