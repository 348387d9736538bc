namespace Fairlead.Desktop;

/// <summary>The waves that are too small or too far away for the mesh, as three tiles of falling size that follow the wind.</summary>
internal sealed class Ripples
{
    public const int TileCount = 3;

    private const float FlatWaterWindKmh = 9f;
    private const float FlatWaterChop = 0.15f;
    private const float EaseSeconds = 2f;

    private static readonly string[] Samplers = ["uChop", "uWavelets", "uCatspaws"];

    private readonly RippleTile[] _tiles = [new(211f, 17f, 1f), new(37f, 52f, 1f), new(7.3f, 101f, 0.6f)];
    private readonly RipplePainter _painter;
    private readonly Vector4[] _placements = new Vector4[TileCount];
    private Vector2 _downwind = Vector2.UnitX;
    private Vector2 _gustDrift;
    private float _windKmh;
    private int _paintedFrame = -1;
    private float _paintedAt = float.NegativeInfinity;

    public Ripples() => _painter = new RipplePainter(_tiles);

    /// <summary>Brings the tiles up to this frame, however many views ask.</summary>
    public void Advance(Sea? sea, int layers)
    {
        if (_paintedFrame == Clock.FrameCount)
        {
            return;
        }

        var seconds = MathF.Min(Clock.Time - _paintedAt, 10f * EaseSeconds);
        var (ease, heading) = (1f - MathF.Exp(-seconds / EaseSeconds), sea?.Heading ?? 0f);
        (_paintedFrame, _paintedAt) = (Clock.FrameCount, Clock.Time);
        _downwind = Vector2.Lerp(_downwind, new Vector2(Maths.Cos(heading), Maths.Sin(heading)), ease);
        _windKmh = Maths.Lerp(_windKmh, sea?.WindSpeedKmh ?? FlatWaterWindKmh, ease);
        _gustDrift += _downwind * (_windKmh * 0.2f * seconds);
        var used = 0;
        for (var i = 0; i < TileCount; i++)
        {
            used |= IsUsed(i, layers) ? 1 << i : 0;
        }

        _painter.PaintAndUpload(Clock.PreciseTime, _downwind, WaveShape.Current?.Spectrum, used);
    }

    /// <summary>Binds the tiles to the first texture units.</summary>
    public void Bind(ShaderProgram program, Sea? sea, int layers)
    {
        var breeze = MathF.Sqrt(Maths.Clamp(_windKmh / 40f, 0.03f, 1.6f));
        var chop = 0.015f + 0.15f * MathF.Sqrt(MathF.Min((sea?.Waves.SignificantHeight ?? FlatWaterChop) / 2.5f, 1.4f));

        // Blending between mip levels doubles the cost of each look-up, which only the finer quality levels can afford.
        var filter = Quality.Level > Quality.DefaultLevel ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        ReadOnlySpan<float> slopes = [chop, 0.022f + 0.13f * breeze, 0.008f + 0.14f * breeze];
        for (var i = 0; i < TileCount; i++)
        {
            BindTexture(i, _tiles[i].Texture);
            SetTextureOption(TextureParameterName.TextureMinFilter, filter);
            program.Set(Samplers[i], i);
            _placements[i] = new Vector4(_tiles[i].Placement, IsUsed(i, layers) ? slopes[i] : 0f);
        }

        program.Set("uTiles", _placements);
        program.Set("uWind", new Vector3(_gustDrift, _windKmh));
    }

    // The middle tile does most for the look, and the finest least.
    private static bool IsUsed(int tile, int layers) => tile == 1 || layers > Math.Max(tile, 1);
}
