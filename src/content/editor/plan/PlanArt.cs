using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The plan's colours, inks and painted patterns, in the manner of a harbour chart.</summary>
public static class PlanArt
{
    // What is drawn later covers what is drawn earlier. Only the contours are sorted by their height.
    public const int CurrentOrder = 1;
    public const int DockOrder = 2;
    public const int AreaOrder = 3;
    public const int SymbolOrder = 4;
    public const int AnnotationOrder = 5;
    public const int HandleOrder = 6;
    public const int OverlayOrder = 10;

    private const int PicturePixels = 128;

    public static Color Sea { get; } = Color.Hex(0x86BBDD);

    public static Color Navy { get; } = Color.Hex(0x14304D);

    /// <summary>Turns a quad so that its picture stands upright on the screen, where north is up.</summary>
    public static Quaternion Upright { get; } = Quaternion.FromYaw(180f);

    /// <summary>The rotation of the plan camera, and so of text that is to be read on the plan.</summary>
    public static Quaternion Lettering { get; } = Quaternion.FromEuler(90f, 180f, 0f);

    /// <summary>A flat colour or picture that is drawn over the contours.</summary>
    public static Material Ink(Color color, int order, Texture? picture = null) => new()
    {
        Color = color,
        Texture = picture,
        Order = order,
        Blend = Blend.Transparent,
        Unlit = true,
        OnTop = true,
        TwoSided = true,
        Fogged = false,
    };

    /// <summary>A level rectangle round its object's origin. The top of its picture points along z.</summary>
    public static MeshView Quad(Material material, float width, float length)
    {
        Vector2[] corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        var mesh = new Mesh
        {
            Positions = [.. corners.Select(uv => new Vector3((uv.X - 0.5f) * width, 0f, (uv.Y - 0.5f) * length))],
            Uvs = corners,
            Indices = [0, 1, 2, 0, 2, 3],
        };
        return new MeshView(mesh, material) { CastsShadows = false };
    }

    /// <summary>A square picture, painted from -1 to 1 round its middle with y down.</summary>
    public static Texture Picture(Action<SKCanvas> paint, bool repeats = false, int pixels = PicturePixels)
    {
        var picture = Texture.Paint(pixels, pixels, canvas =>
        {
            canvas.Translate(pixels / 2f, pixels / 2f);
            canvas.Scale(pixels / 2f);
            paint(canvas);
        });
        picture.Repeats = repeats;
        return picture;
    }

    /// <summary>A disc with a rim, and perhaps a pictogram in the rim's colour.</summary>
    public static Texture Badge(Color fill, Color rim, IconShape? icon = null) => Picture(canvas =>
    {
        canvas.DrawCircle(0f, 0f, 0.96f, rim.AsFill());
        canvas.DrawCircle(0f, 0f, icon is null ? 0.72f : 0.85f, fill.AsFill());
        if (icon is not null)
        {
            canvas.DrawIcon(icon, default, 1.3f, rim, 2.2f);
        }
    });

    public static Texture Ring() => Picture(canvas => canvas.DrawCircle(0f, 0f, 0.9f, Color.White.AsLine(0.08f)));

    /// <summary>One square of 50 m, divided into squares of 10 m.</summary>
    internal static Texture Grid() => Picture(
        canvas =>
        {
            canvas.Clear(Sea.ToSkia());
            for (var i = 0; i <= 5; i++)
            {
                var at = -1f + 0.4f * i;
                var pen = Color.White.WithAlpha(i % 5 == 0 ? 0.38f : 0.16f).AsLine(0.008f);
                canvas.DrawLine(at, -1f, at, 1f, pen);
                canvas.DrawLine(-1f, at, 1f, at, pen);
            }
        },
        repeats: true,
        pixels: 512);

    internal static Texture Planks(Color wood) => Picture(
        canvas =>
        {
            canvas.Clear(wood.Shaded(0.62f).ToSkia());
            for (var i = 0; i < 4; i++)
            {
                canvas.DrawRect(-0.96f + 0.5f * i, -1f, 0.42f, 2f, wood.Shaded(i % 2 == 0 ? 1f : 0.93f).AsFill());
            }
        },
        repeats: true);

    internal static Texture Slabs(Color stone) => Picture(
        canvas =>
        {
            canvas.Clear(stone.Shaded(0.72f).ToSkia());
            canvas.DrawRect(-0.95f, -0.95f, 1.9f, 0.9f, stone.AsFill());
            canvas.DrawRect(-1f, 0.05f, 0.95f, 0.9f, stone.Shaded(0.94f).AsFill());
            canvas.DrawRect(0.05f, 0.05f, 0.95f, 0.9f, stone.Shaded(0.94f).AsFill());
        },
        repeats: true);

    internal static Texture Boulders(Color stone) => Picture(
        canvas =>
        {
            canvas.Clear(stone.Shaded(0.55f).ToSkia());
            foreach (var (x, y) in new[] { (-0.5f, -0.5f), (0.5f, -0.4f), (-0.45f, 0.5f), (0.5f, 0.55f) })
            {
                canvas.DrawOval(x, y, 0.48f, 0.43f, stone.Shaded(1f + 0.1f * x - 0.1f * y).AsFill());
            }
        },
        repeats: true);

    /// <summary>Points along its line.</summary>
    internal static Texture Chevrons() => Picture(
        canvas =>
        {
            canvas.Clear(Theme.Accent.WithAlpha(0.22f).ToSkia());
            canvas.DrawIcon(Icons.ArrowRight, default, 1.5f, Theme.Accent.WithAlpha(0.85f));
        },
        repeats: true);

    /// <summary>A hull from above with its bow at the top, filling the picture.</summary>
    internal static Texture Hull() => Picture(canvas =>
    {
        using var deck = SKPath.ParseSvgPathData("M0 -.97C.75 -.6 1.05 .1 .75 .96H-.75C-1.05 .1 -.75 -.6 0 -.97Z");
        canvas.DrawPath(deck, Navy.AsFill());
        canvas.Scale(0.85f, 0.94f);
        canvas.DrawPath(deck, Color.Hex(0xF4F1EA).AsFill());
        canvas.DrawRoundRect(-0.45f, -0.3f, 0.9f, 0.65f, 0.3f, 0.12f, Color.Hex(0xB9C6D2).AsFill());
        canvas.DrawRect(-0.45f, 0.45f, 0.9f, 0.38f, Color.Hex(0xC8A273).AsFill());
    });

    /// <summary>A framed area with an arrow that shows which way the bow is to point.</summary>
    internal static Texture Berth() => Picture(canvas =>
    {
        var green = Color.Hex(0x0E8F55);
        canvas.Clear(green.ToSkia());
        canvas.Save();
        canvas.ClipRect(new SKRect(-0.88f, -0.955f, 0.88f, 0.955f));
        canvas.Clear(Theme.Starboard.WithAlpha(0.45f).ToSkia());
        canvas.Restore();
        using var arrow = SKPath.ParseSvgPathData("M0 -.8 .55 -.42 0 -.52 -.55 -.42Z");
        canvas.DrawPath(arrow, green.AsFill());
    });
}
