using Celesto = Fairlead.Game.CelestoSkyController.Uniforms;

namespace Fairlead.Desktop;

/// <summary>
/// A camera's fog over its picture, reckoned from each pixel's distance. The opaque surfaces and the sea lay it on themselves as they
/// are drawn, from the same sums (<see cref="SurfaceFeatures.PictureFog"/>): on software GL a full-screen pass costs as much as much
/// of the scene, and a pixel that is shaded anyway pays little more for its fog. This pass draws only the fog alone, from the
/// picture's depth, into a second picture for the blended surfaces that take it, and works out the fog's colour per vertex of a grid,
/// leaving only the distance to each pixel.
/// </summary>
internal sealed class FogPass
{
    private readonly ShaderProgram _program = new("fog");
    /// <summary>Beyond this many boxes round the blended surfaces, one box round them all costs less than a pass for each.</summary>
    private const int MostBoxes = 12;

    private readonly Vector4[] _corners = new Vector4[4];
    private readonly List<PixelBox> _boxes = [];

    /// <summary>Whether this view's fog is laid over its picture rather than hazing each surface by its material.</summary>
    public static bool Covers(in SceneView view) =>
        Quality.Current.FogsPicture && view is { Picture: { Samples: 1 }, MirrorHeight: null, Eye.Orthographic: false }
        && view.Camera.Fog is { IsComplete: true };

    /// <summary>How far the fog keeps the colour of the sky behind it, as the sky's parameters say.</summary>
    public static float MieDistance => ShaderParameters.Global.GetNumber(Celesto.MieDistance);

    /// <summary>
    /// Hands the frustum's corners to the fog's materials, and draws the fog alone where the blended surfaces that take it may be seen.
    /// </summary>
    /// <param name="blended">The blended surfaces that follow, which take their fog from the second picture.</param>
    public void Draw(in SceneView view, ReadOnlySpan<DrawItem> blended)
    {
        var picture = view.Picture!;
        var fog = view.Camera.Fog!;
        var corners = FrustumCorners(view);
        fog.BaseMaterial!.Parameters.Set(Celesto.FrustumCorners, corners);
        fog.ScatteringMaterial!.Parameters.Set(Celesto.FrustumCorners, corners);
        Reach(fog.ApplyToTransparent ? blended : [], view.ViewProjection, picture.Width, picture.Height, _boxes);
        BindTexture(TextureUnit.Scattering, 0);
        if (_boxes.Count == 0)
        {
            return;
        }

        picture.BindScatteringTarget();
        BindTexture(TextureUnit.Picture, picture.DepthTexture);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.DepthMask(false);
        Gl.Disable(EnableCap.Blend);
        _program.Use();
        SkyParameters.Apply(_program);
        _program.Set("uDepth", TextureUnit.Picture);
        _program.Set(Celesto.FrustumCorners, fog.BaseMaterial.Parameters.GetMatrix(Celesto.FrustumCorners));
        _program.Set("uClip", new Vector2(view.Camera.Near, view.Camera.Far));
        Gl.Enable(EnableCap.ScissorTest);
        foreach (var box in _boxes)
        {
            Gl.Scissor(box.X, box.Y, (uint)box.Width, (uint)box.Height);
            ScreenGrid.Draw();
        }

        Gl.Disable(EnableCap.ScissorTest);
        ResetState();
        BindTexture(TextureUnit.Scattering, picture.ScatteringTexture);
        view.Canvas.Bind();
    }

    /// <summary>
    /// Fills in the boxes of pixels of a picture of this size in which the blended surfaces that take on fog may be seen, with a pixel
    /// to spare all round; none when there are none in sight. Boxes that overlap become one, and so do all of them when they are many,
    /// since each costs a pass over the grid. A surface that reaches behind the eye may be seen anywhere.
    /// </summary>
    public static void Reach(ReadOnlySpan<DrawItem> blended, in Matrix4x4 viewProjection, int width, int height, List<PixelBox> boxes)
    {
        boxes.Clear();
        foreach (var item in blended)
        {
            if (item.Material.Fogged && item.Material.Blend != Blend.Additive && Seen(item.View.Bounds, viewProjection, width, height) is { } box)
            {
                Add(boxes, box);
            }
        }

        if (boxes.Count > MostBoxes)
        {
            var all = boxes[0];
            for (var i = 1; i < boxes.Count; i++)
            {
                all = all.Including(boxes[i]);
            }

            boxes.Clear();
            boxes.Add(all);
        }
    }

    private static void Add(List<PixelBox> boxes, PixelBox box)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            if (boxes[i].Overlaps(box))
            {
                // The larger box may now overlap others.
                var joined = boxes[i].Including(box);
                boxes.RemoveAt(i);
                Add(boxes, joined);
                return;
            }
        }

        boxes.Add(box);
    }

    private static PixelBox? Seen(in Bounds bounds, in Matrix4x4 viewProjection, int width, int height)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (low, high) = (bounds.Min, bounds.Max);
        for (var corner = 0; corner < 8; corner++)
        {
            var (x, y, z) = ((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var clip = Vector4.Transform(new Vector4(x, y, z, 1f), viewProjection);
            if (clip.W <= 1e-3f)
            {
                return new PixelBox(0, 0, width, height);
            }

            var place = (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * new Vector2(width, height);
            (least, most) = (Vector2.Min(least, place), Vector2.Max(most, place));
        }

        // Clamped to the picture before rounding, as a box far off to one side lies beyond any whole number of pixels.
        least = Vector2.Clamp(new Vector2(MathF.Floor(least.X), MathF.Floor(least.Y)) - Vector2.One, Vector2.Zero, new Vector2(width, height));
        most = Vector2.Clamp(new Vector2(MathF.Ceiling(most.X), MathF.Ceiling(most.Y)) + Vector2.One, Vector2.Zero, new Vector2(width, height));
        var size = most - least;
        return size.X > 0f && size.Y > 0f ? new PixelBox((int)least.X, (int)least.Y, (int)size.X, (int)size.Y) : null;
    }

    /// <summary>The rows are world directions to the far plane's corners: bottom left, bottom right, top left, top right.</summary>
    private Matrix4x4 FrustumCorners(in SceneView view)
    {
        var (eye, far) = (view.Eye, view.Camera.Far);
        var (up, right) = (eye.Up * (view.Spread * far), eye.Right * (view.Spread * far * view.Canvas.Width / view.Canvas.Height));
        var ahead = eye.Forward * far;
        _corners[0] = new Vector4(ahead - right - up, 0f);
        _corners[1] = new Vector4(ahead + right - up, 0f);
        _corners[2] = new Vector4(ahead - right + up, 0f);
        _corners[3] = new Vector4(ahead + right + up, 0f);
        return new Matrix4x4(
            _corners[0].X, _corners[0].Y, _corners[0].Z, 0f,
            _corners[1].X, _corners[1].Y, _corners[1].Z, 0f,
            _corners[2].X, _corners[2].Y, _corners[2].Z, 0f,
            _corners[3].X, _corners[3].Y, _corners[3].Z, 0f);
    }
}

/// <summary>A box of pixels, from its lower left corner.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool Overlaps(PixelBox other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public PixelBox Including(PixelBox other)
    {
        var (x, y) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new PixelBox(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }
}
