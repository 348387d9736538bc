using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>
/// Adds up the sea's marks in a small picture of the still water as the view sees it: slopes in red and green, foam in blue and
/// bubbles in alpha.
/// </summary>
internal sealed class MarkLayer
{
    /// <summary>The picture takes in this much more than the view, because waves carry water in from beyond its edges.</summary>
    public const float Margin = 1.15f;

    private const int Width = 384;
    private const int Height = 288;
    private const float RingLength = 1.7f;

    /// <summary>Slopes travel as bytes, which would otherwise hold them too coarsely. The shader takes the gain off again.</summary>
    private const float SlopeGain = 2f;
    private const float FaintestStrength = 0.08f;

    private readonly ShaderProgram _program = new("sea-marks");
    private readonly GpuMesh _quads = new();
    private readonly List<Vertex> _corners = [];
    private readonly Canvas3D _canvas = new(Gl.GenFramebuffer(), Width, Height);

    public MarkLayer()
    {
        Texture = NewTexture(Width, Height, InternalFormat.Rgba16f);
        _canvas.Bind();
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        int[] corners = [0, 1, 2, 0, 2, 3];
        _quads.SetIndices([.. Enumerable.Range(0, SeaMarks.Capacity * 6).Select(i => i / 6 * 4 + corners[i % 6])]);
    }

    public uint Texture { get; }

    /// <summary>Whether the picture holds no mark at all.</summary>
    public bool IsBlank { get; private set; }

    public void Draw(Sea sea, in SceneView view)
    {
        Collect(sea, view);
        if (IsBlank && _corners.Count == 0)
        {
            return;
        }

        IsBlank = _corners.Count == 0;
        _canvas.Clear(Color.Transparent);
        _program.Use();
        _program.Set("uWorldToClip", view.ViewProjection);
        _program.Set("uMargin", Margin);
        _program.Set("uSlopeGain", SlopeGain);
        _program.Set("uEyeAndSpan", new Vector4(view.Eye.Position, view.Eye.Orthographic ? 0f : 2f * view.Spread * Margin / Height));
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.CullFace);
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        _quads.SetVertices(CollectionsMarshal.AsSpan(_corners));
        _quads.Draw(0, _corners.Count / 4 * 6);
    }

    private void Collect(Sea sea, in SceneView view)
    {
        _corners.Clear();
        var frustum = Frustum.Of(view.ViewProjection);
        foreach (ref readonly var mark in sea.Marks.All)
        {
            var age = Clock.Time - mark.BornAt;
            if (age >= mark.Life || mark.StrengthAt(age) < FaintestStrength)
            {
                continue;
            }

            var place = mark.PositionAt(age);
            var centre = new Vector3(place.X, sea.SeaLevel, place.Y);
            if (frustum.Touches(new Bounds(centre, new Vector3(3f * mark.RadiusAt(age)))))
            {
                AddQuad(mark, age, centre);
            }
        }
    }

    // A corner's normal carries the waves' direction and phase, and its colour the mark's slope, foam, bubbles and whether it is rings.
    private void AddQuad(in SeaMark mark, float age, Vector3 centre)
    {
        var (radius, strength) = (mark.RadiusAt(age), mark.StrengthAt(age));
        var thinned = strength * mark.Radius / radius;
        var isRings = mark.WaveVector == Vector2.Zero;
        var waves = isRings ? new Vector2(1f / RingLength, 0f) : mark.WaveVector;
        var phase = Vector2.Dot(waves, centre.XZ - mark.Position) * (isRings ? 0f : 1f) - mark.Frequency * age;
        var amounts = new Color(mark.Slope * SlopeGain, mark.Foam * strength, mark.Bubbles, isRings ? 1f : 0f).Shaded(thinned);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(-1f, 1f), new(1f, 1f), new(1f, -1f)])
        {
            var position = centre + new Vector3(corner.X, 0f, corner.Y) * radius;
            _corners.Add(new Vertex(position, new Vector3(waves * radius, phase), corner, Vertex.Pack(amounts)));
        }
    }
}
