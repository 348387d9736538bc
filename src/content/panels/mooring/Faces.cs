/*
 * Paints a face in a range of moods and builds the small scene in which a camera films it.
 * Registration gives each mood's picture a path and a painter; the rig takes picture 0 for its
 * face at the start and hands the face's material, the thumb and the camera to an EmojiController.
 * Face and thumb are flat square cards, both painted on the same canvas of 100 units a side.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The face that comments on the lines, in all its moods, and the rig that films it.</summary>
public static class Faces
{
    private const int Pixels = 96;

    /// <summary>Far from everything else that is only there to be filmed.</summary>
    private static readonly Vector3 RigPosition = new(300f, -900f, 0f);

    /// <summary>
    /// The rig's camera also clears to this color at zero alpha, so soft edges blend towards skin
    /// and not towards a foreign color.
    /// </summary>
    private static readonly Color Skin = Color.Hex(0xFFCB3D);
    private static readonly Color Flush = Color.Hex(0xFF7A45);
    private static readonly Color Ink = Color.Hex(0x4A2C0A);

    public static SceneObject BuildRig()
    {
        var rig = new SceneObject("EmojiRig") { Layer = Layer.UI, LocalPosition = RigPosition };
        var face = Cutout(Assets.Require<Texture>(EmojiController.PicturePath(0)), order: 0);
        rig.AddChild("Face").Add(Card(face, new Vector2(-0.5f), 1f));
        var thumb = rig.AddChild("Thumb");
        thumb.LocalPosition = new Vector3(0.08f, -0.4f, -0.1f);
        // The corner lies a little below and left of the thumb's own origin, so turning or scaling
        // that object works from near the foot of the picture. Order 1 draws it over the face.
        thumb.Add(Card(Cutout(Paint(PaintThumb), order: 1), new Vector2(-0.05f, -0.12f), 0.56f));

        var eye = rig.AddChild("Camera");
        // The camera looks along Forward at cards that stand at the rig's origin. With a view of
        // 30 degrees it sees about 1.29 units of height from here, 1.13 from the zoomed place and
        // 4.8 from the far one; the face's card is 1 high.
        eye.LocalPosition = Vector3.Forward * -2.4f;
        return rig.With(new EmojiController
        {
            cam = eye.Add(new Camera
            {
                Enabled = false,
                FieldOfView = 30f,
                Far = 20f,
                CullingMask = Layers.Mask(Layer.UI),
                Background = Background.Color,
                BackgroundColor = Skin.WithAlpha(0f),
                ShowsFog = false,
                ShowsShadows = false,
            }),
            EmojiMaterial = face,
            ThumbUp = thumb,
            posCamZoom = Vector3.Forward * -2.1f,
            posCamFar = Vector3.Forward * -9f,
        });
    }

    [AssetSet]
    private static void Register()
    {
        // Number 0 is the happiest, mood 1, and the last is mood 0; halfway between them the
        // square gives 0.25. The count must be above 1, or the division has no valid result.
        foreach (var number in Enumerable.Range(0, EmojiController.TextureCount))
        {
            // The pictures go by the root of the mood, which leaves a middling mood at number 11.
            var mood = MathF.Pow(1f - (float)number / (EmojiController.TextureCount - 1), 2f);
            Assets.Register(EmojiController.PicturePath(number), () => Paint(canvas => PaintFace(canvas, mood)));
        }
    }

    private static Material Cutout(Texture texture, int order) =>
        new() { Texture = texture, Unlit = true, TwoSided = true, Fogged = false, Blend = Blend.Transparent, Order = order };

    /// <summary>
    /// A square whose lowest corner is given. The texture coordinates double as positions, scaled
    /// by the side: corner -0.5 and side 1 give a card centred on its object. The normals point
    /// back at the camera.
    /// </summary>
    private static MeshView Card(Material material, Vector2 corner, float side)
    {
        Vector2[] uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        var mesh = new Mesh
        {
            Positions = [.. uvs.Select(uv => new Vector3(corner + uv * side, 0f))],
            Normals = [.. uvs.Select(_ => -Vector3.Forward)],
            Uvs = uvs,
            Indices = [0, 1, 2, 0, 2, 3],
        };
        return new MeshView(mesh, material) { CastsShadows = false };
    }

    /// <summary>Paints on a canvas that runs from -50 to 50 both ways.</summary>
    private static Texture Paint(Action<SKCanvas> paint) => Texture.Paint(Pixels, Pixels, canvas =>
    {
        // The move must come before the scaling, as it is in pixels. Then 50 units become 48
        // pixels, just half the picture.
        canvas.Translate(Pixels / 2f, Pixels / 2f);
        canvas.Scale(Pixels / 100f);
        paint(canvas);
    });

    private static void PaintFace(SKCanvas canvas, float mood)
    {
        // Only low moods strain the face: 1 at mood 0, 0.5 at 0.2, and none from 0.4 up.
        var strain = Maths.Clamp01(1f - 2.5f * mood);
        canvas.DrawCircle(0f, 0f, 48f, Color.Lerp(Skin, Flush, strain).AsFill());
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawOval(side * 16f, -10f, 5.5f, Maths.Lerp(8f, 4f, strain), Ink.AsFill());
            // The brow's outer end stays put while its inner end drops from -27 to -19, which
            // makes a frown. Without strain it is wholly transparent.
            canvas.DrawLine(side * 9f, Maths.Lerp(-27f, -19f, strain), side * 25f, -25f, Ink.WithAlpha(strain).AsLine(4f));
        }

        // Runs from -0.85 to 1.15, and the mouth is flat at mood 0.425. Above that the corners
        // rise and the middle sinks, as y grows downwards; at mood 1 the corners are at 10.65 and
        // the control point at 44.
        var smile = 2f * mood - 0.85f;
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(-23f, 21f - 9f * smile);
        mouth.QuadTo(0f, 21f + 20f * smile, 23f, 21f - 9f * smile);
        using var path = mouth.Detach();
        canvas.DrawPath(path, Ink.AsLine(6f));
    }

    private static void PaintThumb(SKCanvas canvas)
    {
        // The whole shape is painted in ink first, swollen by 6 on each side, then at its true
        // size in yellow. Finishing one part before the other would leave an ink line where they
        // join.
        foreach (var (color, swell) in new[] { (Ink, 6f), (Color.Hex(0xFFE08A), 0f) })
        {
            canvas.DrawLine(-14f, 0f, -4f, -32f, color.AsLine(22f + 2f * swell));
            canvas.DrawRoundRect(SKRect.Inflate(new SKRect(-30f, -8f, 36f, 42f), swell, swell), 16f, 16f, color.AsFill());
        }

        canvas.DrawLine(14f, 9f, 36f, 9f, Ink.AsLine(4f));
        canvas.DrawLine(14f, 25f, 36f, 25f, Ink.AsLine(4f));
    }
}
