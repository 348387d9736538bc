using System.Runtime.InteropServices;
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

    /// <summary>The pixels of all levels below the first: a third of the first's, less one.</summary>
    private const int SmallerLevelsLength = (Size * Size - 1) / 3;

    private static Task<float[]>? _lace;

    private readonly FourierGrid _slopes = new(Size);
    private readonly FourierGrid _heights = new(Size);
    private readonly uint[] _pixels = new uint[Size * Size];
    private readonly uint[] _smallerLevels = new uint[SmallerLevelsLength];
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
        AllocateSmallerLevels();
    }

    public float Span { get; }

    public uint Texture { get; }

    private static float[] Lace
    {
        get
        {
            BeginMakingLace();
            return _lace!.Result;
        }
    }

    /// <summary>The tile's u axis in world x and z, then 1 / <see cref="Span"/>.</summary>
    public Vector3 Placement => new(_axis, 1f / Span);

    /// <summary>Starts working the foam's pattern out on another core. It takes a sixth of a second, which the first sea need not wait for.</summary>
    public static void BeginMakingLace() => _lace ??= Task.Run(() => FoamLace.Generate(Size));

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
        MakeSmallerLevels();
    }

    /// <summary>Hands the last picture painted to the texture.</summary>
    public void Upload()
    {
        BindTexture(TextureUnit.Picture, Texture);
        Gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, 0, Size, Size, PixelFormat.Rgba, PixelType.UnsignedByte, _pixels);
        var start = 0;
        for (var (level, side) = (1, Size / 2); side >= 1; level++, side /= 2)
        {
            var pixels = _smallerLevels.AsSpan(start, side * side);
            Gl.TexSubImage2D<uint>(TextureTarget.Texture2D, level, 0, 0, (uint)side, (uint)side, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            start += side * side;
        }
    }

    private static Vector128<uint> Bytes(float[] values, int index, float scale)
    {
        var centred = Vector128.Create(values, index) * scale + Vector128.Create(128f);
        return Vector128.ConvertToInt32Native(Vector128.ClampNative(centred, Vector128<float>.Zero, Vector128.Create(255f))).AsUInt32();
    }

    private static unsafe void AllocateSmallerLevels()
    {
        for (var (level, side) = (1, Size / 2); side >= 1; level++, side /= 2)
        {
            Gl.TexImage2D(
                TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)side, (uint)side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
    }

    // With the picture, mostly on the painting thread, so that the main thread only hands the levels over.
    private void MakeSmallerLevels()
    {
        ReadOnlySpan<byte> larger = MemoryMarshal.AsBytes(_pixels.AsSpan());
        var rest = MemoryMarshal.AsBytes(_smallerLevels.AsSpan());
        for (var side = Size; side > 1; side /= 2)
        {
            var length = side / 2 * (side / 2) * 4;
            PixelRows.Halve(larger, side, side, rest);
            larger = rest[..length];
            rest = rest[length..];
        }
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
        var lace = Lace;
        for (var i = 0; i < _pixels.Length; i += Vector128<uint>.Count)
        {
            var (red, green) = (Bytes(_slopes.Real, i, slopeScale), Bytes(_slopes.Imaginary, i, slopeScale));
            (red | green << 8 | Bytes(_heights.Real, i, heightScale) << 16 | Bytes(lace, i, 255f) << 24).CopyTo(_pixels, i);
        }
    }

    private readonly record struct Ripple(
        int PeriodsX, int PeriodsY, Vector2 Direction, float Length, float Slope, float Phase, float TurnsPerSecond);
}
