using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Makes the next smaller level of a picture, each pixel the mean of the square of four above it, and returns its size. An odd last
    /// row or column is left out, as the graphics card does. The target may be the picture itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (int Width, int Height) Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var rowBytes = width * 4;

        // Each pixel is written at or before the first byte that it is made from, and later ones come only from further on.
        for (var y = 0; y < halfHeight; y++)
        {
            var upper = Math.Min(2 * y, height - 1) * rowBytes;
            var lower = Math.Min(2 * y + 1, height - 1) * rowBytes;
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (Math.Min(2 * x, width - 1) * 4, Math.Min(2 * x + 1, width - 1) * 4);
                var pixel = (y * halfWidth + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = source[upper + left + channel] + source[upper + right + channel]
                        + source[lower + left + channel] + source[lower + right + channel];
                    target[pixel + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }

        return (halfWidth, halfHeight);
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
