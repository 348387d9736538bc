/*
 * Joins a camera on the stage to a tile on the playing screen through one render texture, which
 * the camera fills and the tile shows. The controller is made before the tile, whose tap calls its
 * ShowHelp, and is then given the tile and its caption. The crash mark stands apart, as a template
 * sprite held by a CrashVisualiser.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The close-up's camera, its picture on the screen, and the mark that it shows on a crash.</summary>
internal static class CloseUpPanel
{
    private const int BurstPixels = 128;
    private const int BurstRays = 11;

    public static void AddTo(PlayScreen screen, SceneObject stage)
    {
        var film = new RenderTexture(288, 216);
        var controller = stage.AddChild("CloseUpController").Add<CloseUpController>();

        // Line shots start at a cleat: a little higher, the view clears the deck.
        controller.SceneObject.AddChild(new SceneObject("CloseUpCamera") { LocalPosition = Vector3.Up }).Add(new Camera
        {
            Target = film,
            FieldOfView = 70f,
            Far = 600f,
            ShowsShadows = false,
            CullingMask = CameraRig.WorldLayers,
        });

        var frame = screen.CloseUp.AddTile("CloseUpImage", controller.ShowHelp, ButtonStyle.Hud).Stretched().With(PlayScreen.TouchSafe());
        // The 20 units left free at the foot hold the caption, which spans from 19 to 1 above the
        // lower edge.
        frame.AddPicture("Picture", film, Theme.ControlRadius - 2f).Stretched(new Insets(3f, 3f, 3f, 20f));
        controller.myLabel = frame.AddSmallCaption("").Between(Align.BottomLeft, Align.BottomRight, new Insets(6f, -19f, 6f, 1f));
        controller.ViewerImageObject = frame.SceneObject;

        stage.AddChild("CrashVisualiser").Add(new CrashVisualiser { Templates = [new Template(BuildBurst())] });
    }

    private static SceneObject BuildBurst() => new SceneObject("Kawoom").With(new SpriteView
    {
        Texture = Texture.Paint(BurstPixels, BurstPixels, PaintBurst),
        Material = new Material { Unlit = true, OnTop = true, Blend = Blend.Transparent },
        Size = new Vector2(2.2f),
        FacesEye = true,
    });

    private static void PaintBurst(SKCanvas canvas)
    {
        // Polar gives points around the origin, so the origin is moved to the middle, where the
        // largest radius of 62 just fits into 64.
        canvas.Translate(BurstPixels / 2f, BurstPixels / 2f);
        // Runs from the largest star to the smallest, so that each leaves a rim of the one beneath
        // it.
        foreach (var (radius, color) in new[] { (62f, Color.Hex(0xE8452C)), (47f, Theme.Warning), (26f, Color.White) })
        {
            // The 22 corners are 180 / 11 = 16.4 degrees apart. Odd ones are the dents at half the
            // radius, and the even ones alternate between long and short tips: at 62 the sequence
            // runs 62, 31, 49.6, 31.
            var star = Enumerable.Range(0, 2 * BurstRays)
                .Select(i => Sketching.Polar(i * 180f / BurstRays, radius * (i % 2 == 1 ? 0.5f : i % 4 == 0 ? 1f : 0.8f)));
            canvas.DrawPolygon([.. star], color.AsFill());
        }
    }
}
