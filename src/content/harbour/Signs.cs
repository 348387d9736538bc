/*
 * Paints square notices with Skia and mounts each on a post as a scene template. Each sign passes
 * Board a border colour and a callback that draws its symbol; Board paints the texture, then
 * builds the post, the backing and the face. Symbols are placed in pixels on a canvas of 128,
 * which the face shows at 5 units across.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>Notice boards on posts, which are read from -z.</summary>
public static class Signs
{
    private const int Pixels = 128;
    private const float BoardSize = 5f;
    private const float BoardBottom = 4.5f;

    private static readonly Color Red = Color.Hex(0xD02C26);
    private static readonly Color Blue = Color.Hex(0x1B5FAE);
    private static readonly Color Ink = Color.Hex(0x1C1F24);
    private static readonly SKPoint Centre = new(Pixels / 2f, Pixels / 2f);

    [Asset(TemplatePool.Prefix + "Signs/SpeedLimit")]
    private static SceneObject SpeedLimit() => Board("SpeedLimit", Red, canvas => canvas.DrawCentredText("3 kn", Centre, 42f, Ink));

    [Asset(TemplatePool.Prefix + "Signs/NoAnchoring")]
    private static SceneObject NoAnchoring() => Board("NoAnchoring", Red, canvas =>
    {
        canvas.DrawIcon(Icons.Anchor, Centre, 84f, Ink);
        // Drawn after the anchor, so that the bar crosses over it.
        canvas.DrawLine(0f, 0f, Pixels, Pixels, Red.AsLine(11f));
    });

    [Asset(TemplatePool.Prefix + "Signs/Anchorage")]
    private static SceneObject Anchorage() => Board("Anchorage", Blue, canvas => canvas.DrawIcon(Icons.Anchor, Centre, 84f, Blue));

    private static SceneObject Board(string name, Color border, Action<SKCanvas> paint)
    {
        var face = new Material
        {
            Name = name,
            TextureScale = new Vector2(1f / BoardSize),
            Texture = Texture.Paint(Pixels, Pixels, canvas =>
            {
                canvas.Clear(SKColors.White);
                // The line is centred on the canvas's edge, so only the inner 13 of its 26 pixels
                // show, about half a unit.
                canvas.DrawRect(0f, 0f, Pixels, Pixels, border.AsLine(26f));
                paint(canvas);
            }),
        };
        var sign = new Structure(name) { DampsWaves = false };
        sign.Pile(Vector3.Forward * 0.55f, Masonry.Concrete, BoardBottom + BoardSize / 2f);
        using (sign.Bulk.At(new Vector3(-BoardSize / 2f, BoardBottom, 0f)))
        {
            // The backing's front is at z = 0.04, just behind the face at 0, so the two don't
            // flicker through each other.
            sign.Bulk.Use(Masonry.Concrete)
                .Box(new Vector3(BoardSize / 2f, BoardSize / 2f, 0.1f), new Vector3(BoardSize, BoardSize, 0.12f));
            sign.Bulk.Use(face)
                .Polygon([new(0f, 0f, 0f), new(BoardSize, 0f, 0f), new(BoardSize, BoardSize, 0f), new(0f, BoardSize, 0f)], Vector3.Back);
        }

        return sign.Finish();
    }
}
