namespace Fairlead.Desktop;

/// <summary>Converts between a picture's pixels (top row first, straight alpha) and the graphics card's.</summary>
internal static class PixelRows
{
    public static void Flip(Span<byte> pixels, int rows)
    {
        var length = pixels.Length / rows;
        Span<byte> spare = stackalloc byte[length];
        for (var row = 0; row < rows / 2; row++)
        {
            var upper = pixels.Slice(row * length, length);
            var lower = pixels.Slice((rows - 1 - row) * length, length);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    public static void Premultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            Scale(pixels.Slice(i, 3), pixels[i + 3], byte.MaxValue);
        }
    }

    public static void Unpremultiply(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            Scale(pixels.Slice(i, 3), byte.MaxValue, Math.Max((int)pixels[i + 3], 1));
        }
    }

    private static void Scale(Span<byte> channels, int numerator, int denominator)
    {
        foreach (ref var channel in channels)
        {
            channel = (byte)Math.Min(channel * numerator / denominator, byte.MaxValue);
        }
    }
}
