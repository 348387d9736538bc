using System.Runtime.Intrinsics;

namespace Fairlead.Desktop;

/// <summary>
/// A repeating, moving picture of thousands of waves within one band of lengths. Red and green hold their slopes, blue their height,
/// each about 0.5 with a standard deviation of 1/8; alpha holds a still pattern for foam.
/// </summary>
internal sealed class RippleTile
{
    private const int Size = 128;
    private const float FewestPeriods = 3.5f;
    private const float MostPeriods = 30f;
    private const float Deviation = 255f / 8f;
    private const float UpwindShare = 0.5f;

    private static readonly float[] Lace = FoamLace.Generate(Size);

    private readonly FourierGrid _slopes = new(Size);
    private readonly FourierGrid _heights = new(Size);
    private readonly uint[][] _levels = [.. MipSizes().Select(size => new uint[size * size])];
    private readonly Ripple[] _ripples;
    private readonly Vector2 _axis;

    /// <param name="span">World units after which the picture repeats.</param>
    /// <param name="degrees">How it is turned against the world, so that the tiles' seams never line up.</param>
    /// <param name="pace">Below 1 the waves run slower than real ones, which would flicker from frame to frame.</param>
    public RippleTile(float span, float degrees, float pace)
    {
        (Span, _axis) = (span, new Vector2(Maths.Cos(degrees), Maths.Sin(degrees)));
        _ripples = [.. DrawRipples(new Random((int)degrees), pace)];
        Texture = NewTexture(Size, Size, InternalFormat.Rgba8);
        SetTextureWrap(GLEnum.Repeat);
        for (var level = 1; level < _levels.Length; level++)
        {
            var side = (uint)(Size >> level);
            Gl.TexImage2D<uint>(TextureTarget.Texture2D, level, InternalFormat.Rgba8, side, side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
    }

    public float Span { get; }

    public uint Texture { get; }

    /// <summary>The tile's u axis in world x and z, then 1 / <see cref="Span"/>.</summary>
    public Vector3 Placement => new(_axis, 1f / Span);

    /// <summary>
    /// Works out the picture of one moment, with most of the waves running along a direction in world x and z. It touches no GL, so
    /// any one thread may do it while no other uses the tile.
    /// </summary>
    public void Paint(double time, Vector2 downwind, WaveSpectrum? spectrum)
    {
        downwind = new Vector2(Vector2.Dot(downwind, _axis), _axis.X * downwind.Y - _axis.Y * downwind.X);
        _slopes.Clear();
        _heights.Clear();
        var (slopeEnergy, heightEnergy) = (0f, 0f);
        foreach (ref readonly var ripple in _ripples.AsSpan())
        {
            var alignment = MathF.Max(Vector2.Dot(ripple.Direction, downwind), 0f);
            var slope = ripple.Slope * (UpwindShare + alignment * alignment);
            var height = slope * ripple.Length;
            (slopeEnergy, heightEnergy) = (slopeEnergy + slope * slope, heightEnergy + height * height);
            if (spectrum?.Carries(ripple.Length) ?? true)
            {
                Add(ripple, time, slope, height);
            }
        }

        _slopes.Sum();
        _heights.Sum();
        Pack(Deviation / MathF.Sqrt(slopeEnergy), Deviation / MathF.Sqrt(heightEnergy / 2f));
        for (var level = 1; level < _levels.Length; level++)
        {
            Halve(_levels[level - 1], Size >> (level - 1), _levels[level]);
        }
    }

    /// <summary>Hands the last picture painted to the texture, with its smaller levels.</summary>
    /// <remarks>
    /// Software GL makes the smaller levels by drawing each from the one before, and waits for every such drawing to finish before
    /// the next begins. Levels that come ready-made are only copied.
    /// </remarks>
    public void Upload()
    {
        BindTexture(TextureUnit.Picture, Texture);
        for (var level = 0; level < _levels.Length; level++)
        {
            var side = (uint)(Size >> level);
            Gl.TexSubImage2D<uint>(TextureTarget.Texture2D, level, 0, 0, side, side, PixelFormat.Rgba, PixelType.UnsignedByte, _levels[level]);
        }
    }

    /// <summary>Averages each square of four pixels into one, each channel rounded to the nearest.</summary>
    public static void Halve(ReadOnlySpan<uint> pixels, int side, Span<uint> half)
    {
        const uint EvenBytes = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        var halfSide = side / 2;
        for (var y = 0; y < halfSide; y++)
        {
            var upper = pixels.Slice(2 * y * side, side);
            var lower = pixels.Slice((2 * y + 1) * side, side);
            for (var x = 0; x < halfSide; x++)
            {
                var (a, b, c, d) = (upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);

                // Red and blue, then green and alpha, each in a lane of 16 bits that holds the sum of four bytes.
                var evens = (a & EvenBytes) + (b & EvenBytes) + (c & EvenBytes) + (d & EvenBytes) + Rounding;
                var odds = (a >> 8 & EvenBytes) + (b >> 8 & EvenBytes) + (c >> 8 & EvenBytes) + (d >> 8 & EvenBytes) + Rounding;
                half[y * halfSide + x] = (evens >> 2 & EvenBytes) | (odds >> 2 & EvenBytes) << 8;
            }
        }
    }

    private static Vector128<uint> Bytes(float[] values, int index, float scale)
    {
        var centred = Vector128.Create(values, index) * scale + Vector128.Create(128f);
        return Vector128.ConvertToInt32Native(Vector128.ClampNative(centred, Vector128<float>.Zero, Vector128.Create(255f))).AsUInt32();
    }

    private IEnumerable<Ripple> DrawRipples(Random random, float pace)
    {
        for (var y = -(int)MostPeriods; y <= MostPeriods; y++)
        {
            for (var x = -(int)MostPeriods; x <= MostPeriods; x++)
            {
                var periods = new Vector2(x, y).Length();
                if (periods is >= FewestPeriods and <= MostPeriods)
                {
                    // Every octave is about as steep as the next; the longest waves are weakened, as it is they that show the repeat.
                    var taper = MathF.Min(periods / (2f * FewestPeriods), 1f) * MathF.Min(2.5f * (1f - periods / MostPeriods), 1f);
                    var turnsPerSecond = pace * WaveSpectrum.AngularFrequency(Span / periods) / MathF.Tau;
                    var slope = taper * (0.5f + random.NextSingle()) / periods;
                    yield return new Ripple(x, y, new Vector2(x, y) / periods, Span / periods, slope, random.NextSingle(), turnsPerSecond);
                }
            }
        }
    }

    // Each slope is real, so one transform carries both: x as its real half and y as its imaginary half.
    private void Add(in Ripple ripple, double time, float slope, float height)
    {
        var turns = ripple.Phase - time * ripple.TurnsPerSecond;
        var (sin, cos) = MathF.SinCos((float)(turns - Math.Floor(turns)) * MathF.Tau);
        var (x, y) = (ripple.Direction.X * slope / MathF.Sqrt(2f), ripple.Direction.Y * slope / MathF.Sqrt(2f));
        _slopes.Add(ripple.PeriodsX, ripple.PeriodsY, x * cos - y * sin, x * sin + y * cos);
        _slopes.Add(-ripple.PeriodsX, -ripple.PeriodsY, x * cos + y * sin, y * cos - x * sin);
        _heights.Add(ripple.PeriodsX, ripple.PeriodsY, height * sin, -height * cos);
    }

    private void Pack(float slopeScale, float heightScale)
    {
        for (var i = 0; i < _levels[0].Length; i += Vector128<uint>.Count)
        {
            var (red, green) = (Bytes(_slopes.Real, i, slopeScale), Bytes(_slopes.Imaginary, i, slopeScale));
            (red | green << 8 | Bytes(_heights.Real, i, heightScale) << 16 | Bytes(Lace, i, 255f) << 24).CopyTo(_levels[0], i);
        }
    }

    private static IEnumerable<int> MipSizes()
    {
        for (var side = Size; side >= 1; side /= 2)
        {
            yield return side;
        }
    }

    private readonly record struct Ripple(
        int PeriodsX, int PeriodsY, Vector2 Direction, float Length, float Slope, float Phase, float TurnsPerSecond);
}
