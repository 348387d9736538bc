namespace Fairlead.Content;

/// <summary>The finishes that all models share. A few white materials, tinted by vertex colours, keep the draw calls few.</summary>
public static class Palette
{
    private const float TeakPlankMetres = 0.065f;
    private const float PanelBoardMetres = 0.1f;
    private const int PlanksPerTile = 8;

    private static readonly Material GlossPaint = new() { Name = "Gloss", Smoothness = 0.78f };
    private static readonly Material MattePaint = new() { Name = "Matte", Smoothness = 0.15f };
    private static readonly Material BareMetal = new() { Name = "Metal", Smoothness = 0.8f, Metal = 0.75f };
    private static readonly Material Mottled = new() { Name = "Rough", Smoothness = 0.05f, Grain = 0.4f, GrainSize = 12f };
    private static readonly Material SelfLit = new() { Name = "Lit", Unlit = true };

    public static Finish Gelcoat { get; } = Gloss(0xF4F3EE);
    public static Finish Navy { get; } = Gloss(0x16305C);
    public static Finish SignalOrange { get; } = Gloss(0xF2591D);
    public static Finish Varnish { get; } = Gloss(0x8A4A22);
    public static Finish DarkGlass { get; } = Gloss(0x16222E);
    public static Finish NonSlip { get; } = Matte(0xDEDCD2);
    public static Finish Antifouling { get; } = Matte(0x7A2A24);
    public static Finish Rubber { get; } = Matte(0x1E2024);
    public static Finish NavyCanvas { get; } = Matte(0x1F3A6B);
    public static Finish Sailcloth { get; } = Matte(0xF3F0E6);
    public static Finish Upholstery { get; } = Matte(0xE9DFC8);
    public static Finish Galvanised { get; } = Matte(0x8F969B);
    public static Finish Steel { get; } = Metal(0xDDE1E4);
    public static Finish Aluminium { get; } = Gloss(0xC5C9CD);
    public static Finish Brass { get; } = Metal(0xD6A84A);

    /// <summary>Clear, and seen from both sides.</summary>
    public static Finish Glass { get; } =
        new Material { Name = "Glass", Color = Color.Hex(0x5E8696, 0.16f), Smoothness = 1f, Blend = Blend.Transparent, TwoSided = true };

    /// <summary>Stays and guard wires, on a model in metres: they stay unbroken lines at any distance.</summary>
    public static Finish Wire { get; } =
        new Material { Name = "Wire", Color = Color.Hex(0x7C848A), Blend = Blend.Transparent, WireRadius = 0.007f };

    /// <summary>Caulked planks that run along z, on a model in metres.</summary>
    public static Finish Teak { get; } = new Material
    {
        Name = "Teak",
        Texture = Planks(Color.Hex(0xC29A68), Color.Hex(0x54422F), seamShare: 0.12f),
        TextureScale = new Vector2(1f / (PlanksPerTile * TeakPlankMetres), 0.4f),
    };

    /// <summary>Varnished upright boards, on a model in metres.</summary>
    public static Finish Panelling { get; } = new Material
    {
        Name = "Panelling",
        Smoothness = 0.6f,
        Texture = Planks(Color.Hex(0xB87A3E), Color.Hex(0x7A4A22), seamShare: 0.06f),
        TextureScale = new Vector2(1f / (PlanksPerTile * PanelBoardMetres), 0.4f),
    };

    /// <summary>Gelcoat, enamel, varnish. Colours are 0xRRGGBB.</summary>
    public static Finish Gloss(uint rgb) => new(GlossPaint, Color.Hex(rgb));

    /// <summary>Cloth, rubber, flat paint.</summary>
    public static Finish Matte(uint rgb) => new(MattePaint, Color.Hex(rgb));

    public static Finish Metal(uint rgb) => new(BareMetal, Color.Hex(rgb));

    /// <summary>Stone, concrete, plaster, weathered wood.</summary>
    public static Finish Rough(uint rgb) => new(Mottled, Color.Hex(rgb));

    /// <summary>Screens and lamps, as bright by night as by day.</summary>
    public static Finish Lit(uint rgb) => new(SelfLit, Color.Hex(rgb));

    private static Texture Planks(Color wood, Color seam, float seamShare) => Texture.Generate(128, 32, uv =>
    {
        var across = uv.X * PlanksPerTile;
        var plank = MathF.Floor(across);
        var tone = 1f + 0.05f * MathF.Sin(plank * 2.4f) + 0.025f * MathF.Sin(MathF.Tau * uv.Y + plank * 5f + across * 14f);
        return across - plank < seamShare ? seam : wood.Shaded(tone);
    });
}
