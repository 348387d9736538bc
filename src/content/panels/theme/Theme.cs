namespace Fairlead.Content;

/// <summary>The colours, type sizes and measures of every screen. Lengths are canvas units.</summary>
public static class Theme
{
    public const float DisplaySize = 28f;
    public const float TitleSize = 19f;
    public const float HeadingSize = 14.5f;
    public const float BodySize = 12.5f;
    public const float CaptionSize = 10.5f;

    /// <summary>Text that does not fit shrinks to this fraction of its size, but never below <see cref="SmallestTextSize"/>.</summary>
    public const float TextShrink = 0.75f;
    public const float SmallestTextSize = 9f;

    public const float ControlHeight = 30f;
    public const float HudButtonSize = 38f;
    public const float IconSize = 17f;
    public const float FieldWidth = 190f;
    public const float ControlRadius = 7f;
    public const float PanelRadius = 12f;

    public const float SmallGap = 4f;
    public const float Gap = 8f;
    public const float LargeGap = 16f;

    /// <summary>From the edge of the screen to what floats over the view.</summary>
    public const float Margin = 10f;

    /// <summary>Over the view; dark enough for <see cref="MutedText"/> in front of a white cloud.</summary>
    public static Color Panel { get; } = Color.Hex(0x0C1927, 0.86f);

    /// <summary>Dialogs and menus, which hide what is behind them.</summary>
    public static Color Sheet { get; } = Color.Hex(0x101F30);

    /// <summary>Dims the view behind a dialog.</summary>
    public static Color Scrim { get; } = Color.Hex(0x040A12, 0.55f);

    /// <summary>A card that stands out from its panel.</summary>
    public static Color Raised { get; } = Color.Hex(0xBCD8F5, 0.07f);

    /// <summary>A field or track that is sunk into its panel.</summary>
    public static Color Well { get; } = Color.Hex(0x02070D, 0.45f);

    public static Color Line { get; } = Color.Hex(0xBCD8F5, 0.16f);

    public static Color Text { get; } = Color.Hex(0xF3F7FB);

    public static Color MutedText { get; } = Color.Hex(0xA9BBCD);

    public static Color TextShadow { get; } = Color.Hex(0x02070D, 0.7f);

    /// <summary>The accent as a surface, under <see cref="Text"/>.</summary>
    public static Color Accent { get; } = Color.Hex(0x1063BF);

    /// <summary>The accent as text or a thin line on a dark surface.</summary>
    public static Color BrightAccent { get; } = Color.Hex(0x66B5FF);

    public static Color Port { get; } = Color.Hex(0xFF7B76);

    public static Color Starboard { get; } = Color.Hex(0x3FD68F);

    public static Color Warning { get; } = Color.Hex(0xFFC24D);

    public static ControlColors AccentColors { get; } = new(Accent, Color.Hex(0x1770D2), Color.Hex(0x0D519C));

    public static ControlColors NormalColors { get; } = Wash(0.12f, 0.2f, 0.07f);

    public static ControlColors QuietColors { get; } = Wash(0f, 0.12f, 0.06f);

    public static ControlColors TrackColors { get; } = Wash(0.24f, 0.34f, 0.4f);

    public static ControlColors WellColors { get; } = new(Well, Well.WithAlpha(0.25f), Well.WithAlpha(0.25f));

    public static ControlColors HudColors { get; } = new(Panel, Color.Hex(0x24405E, 0.94f), Color.Hex(0x07101A, 0.96f));

    public static ControlColors DangerColors { get; } = new(Color.Hex(0xB8322F), Color.Hex(0xCC3C38), Color.Hex(0x932623));

    public static ControlColors ColorsOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => AccentColors,
        ButtonStyle.Quiet => QuietColors,
        ButtonStyle.Danger => DangerColors,
        ButtonStyle.Hud => HudColors,
        _ => NormalColors,
    };

    private static ControlColors Wash(float normal, float hover, float pressed) =>
        new(Line.WithAlpha(normal), Line.WithAlpha(hover), Line.WithAlpha(pressed));
}
