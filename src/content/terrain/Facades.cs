/*
 * Paints the wall and roof materials once, when the class is first used. Wall makes a strip of
 * four bays and calls a painter for each: PaintWindow for upper storeys, PaintStreetFront for the
 * ground floor. Both draw through Fill, which also marks the panes by their alpha. Shutters must
 * stay above the materials, since static members are set in the order written.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>Walls and roofs as pictures, so that a house needs only a few triangles. The vertex colour tints them.</summary>
internal static class Facades
{
    /// <summary>
    /// A wall picture is thus 256 by 64 pixels, one floor high.
    /// </summary>
    private const int BayPixels = 64;
    private const int BaysPerTile = 4;
    private const uint Pane = 0x2A3642;
    private const uint Trim = 0xFFFFFF;

    /// <summary>Four rows of four windows; each row has shutters of another colour.</summary>
    private static readonly uint[] Shutters = [0x3E7A58, 0x4A7FB0, 0x7A5236, 0x8FA9A4];

    /// <summary>Upper storeys, one material for each colour of shutter.</summary>
    public static Material[] Storeys { get; } =
        [.. Shutters[..3].Select(rgb => Wall("Storey", (canvas, bay) => PaintWindow(canvas, bay, rgb)))];

    /// <summary>
    /// Uses the fourth shutter colour, which the upper storeys leave out.
    /// </summary>
    public static Material GroundFloor { get; } = Wall("Ground floor", PaintStreetFront);

    /// <summary>Its tiles run down the slope along z.</summary>
    public static Material Roof { get; } = new()
    {
        Name = "Roof",
        Texture = Texture.Generate(64, 64, TileAt),
        TextureScale = new Vector2(1f / 6f, 1f / 9f),
        Smoothness = 0.05f,
    };

    private static Material Wall(string name, Action<SKCanvas, int> paintBay) => new()
    {
        Name = name,
        Smoothness = 0.05f,
        HasWindows = true,
        TextureScale = new Vector2(1f / (BaysPerTile * HousePlan.BayUnits), 1f / HousePlan.FloorUnits),
        Texture = Texture.Paint(BaysPerTile * BayPixels, BayPixels, canvas =>
        {
            canvas.Clear(Color.Hex(0xF2F2F2).ToSkia());
            for (var bay = 0; bay < BaysPerTile; bay++)
            {
                paintBay(canvas, bay);
                // The shifts add up, so each painter draws in its own 0 to 64 and needn't know
                // where its bay lies.
                canvas.Translate(BayPixels, 0f);
            }
        }),
    };

    private static void PaintWindow(SKCanvas canvas, int bay, uint shutter)
    {
        // Bay 1 has the balcony and a taller opening, bay 3 closed shutters; bays 0 and 2 are
        // plain.
        var (isClosed, hasBalcony) = (bay == 3, bay == 1);
        var height = hasBalcony ? 42f : 30f;
        // The trim goes down first and the pane covers its middle, leaving a border of 3 pixels at
        // each side.
        Fill(canvas, Trim, 21f, 13f, 22f, height + 6f);
        Fill(canvas, isClosed ? shutter : Pane, 24f, 16f, 16f, height);
        // Either a pale bar between two panes or the dark slit between closed shutters.
        Fill(canvas, isClosed ? Pane : 0xC9CED2, 31.5f, 16f, 1f, height);
        if (!isClosed)
        {
            Fill(canvas, shutter, 14f, 16f, 8f, height);
            Fill(canvas, shutter, 42f, 16f, 8f, height);
        }

        if (hasBalcony)
        {
            Fill(canvas, 0x8C8880, 10f, 58f, 44f, 4f);
            Fill(canvas, 0x3A3D40, 10f, 42f, 44f, 1.5f);
            // Eleven bars, from 10 to 53; the last ends at 54, flush with the rail.
            for (var x = 10f; x < 55f; x += 4.3f)
            {
                Fill(canvas, 0x3A3D40, x, 42f, 1f, 16f);
            }
        }
    }

    private static void PaintStreetFront(SKCanvas canvas, int bay)
    {
        Fill(canvas, 0xCFCAC2, 0f, 55f, BayPixels, 9f);
        Fill(canvas, Trim, 0f, 0f, BayPixels, 3f);
        // PaintWindow is told bay 0 even for bay 2, which gives a plain window in both.
        if (bay % 2 == 0)
        {
            PaintWindow(canvas, 0, Shutters[3]);
            return;
        }

        var halfWidth = bay == 1 ? 11f : 19f;
        // The corner radius equals half the width, so the top is a round arch. The height of 80
        // runs past the picture's lower edge at 64, which cuts off the rounded bottom.
        Fill(canvas, Trim, 29f - halfWidth, 12f, 2f * halfWidth + 6f, 80f, halfWidth + 3f);
        Fill(canvas, bay == 1 ? 0x6A4630 : Pane, 32f - halfWidth, 15f, 2f * halfWidth, 80f, halfWidth);
    }

    private static void Fill(SKCanvas canvas, uint rgb, float x, float y, float width, float height, float radius = 0f)
    {
        // Half transparent is what marks a pane as one that can be lit.
        using var paint =
            new SKPaint { Color = Color.Hex(rgb, rgb == Pane ? 0.5f : 1f).ToSkia(), BlendMode = SKBlendMode.Src, IsAntialias = true };
        // Src mode replaces what lies beneath, alpha included. Ordinary blending over the opaque
        // wall would leave the panes opaque and lose the mark.
        canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
    }

    private static Color TileAt(Vector2 uv)
    {
        var tile = uv * 8f;
        // Zero at the edges between tiles and 1 along the middle, so each tile looks rounded.
        var curve = MathF.Abs(MathF.Sin(MathF.PI * tile.X));
        // The whole parts of the coordinates pick the noise, so a tile has one even tone and
        // differs from its neighbours.
        return Color.White.Shaded(0.66f + 0.2f * curve + 0.14f * Noise.At((int)tile.X, (int)tile.Y));
    }
}
