using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>
/// The depths that the sun sees, in two squares side by side: a sharp one round what the camera looks at, and a wide one. Both look
/// the same way over the same depths, so a shader gets from the wide one to the sharp one by a scale and an offset.
/// </summary>
/// <remarks>
/// Most of a harbour stands still, so what has stood still for a while is drawn into a map of its own, kept while the squares and
/// the set of such casters stay the same; each picture starts from a copy of it and draws only what moves over it. The depth test
/// keeps the nearer depth whatever the order, so the map comes out as if everything had been drawn at once.
/// </remarks>
internal sealed class ShadowMap
{
    private const float SmallestNearRadius = 16f;

    /// <summary>World units on either side of the view's centre, along the light.</summary>
    private const float HalfDepth = 900f;

    /// <summary>Things that cover fewer texels across than this cast no shadow.</summary>
    private const float SmallestTexels = 5f;

    /// <summary>A map shows no more of a mesh than the screen does from this many texels away, so a coarser mesh will do.</summary>
    private const float DistancePerTexel = 700f;

    /// <summary>
    /// A caster that stays this far inside the sharp square, across the light, shades only points that look up the sharp square, so
    /// the wide one need not hold it. The rest of the way to the rim leaves room for the look-ups' lift and spread.
    /// </summary>
    private const float NearCoverage = 0.9f;

    /// <summary>Light that is dimmer than this casts no shadow that anyone would see.</summary>
    private const float FaintestLight = 0.02f;

    /// <summary>Pictures for which a caster must have kept its pose and mesh before it joins the still casters' map.</summary>
    private const int StillPictures = 8;

    /// <summary>
    /// The squares' depths are measured from a plane moved in steps of this many world units, so that the squares change only when the
    /// camera moves by a whole texel across the light or by a step along it, and the still casters' map can be kept meanwhile.
    /// </summary>
    private const float DepthStep = 8f;

    private readonly uint _framebuffer = Gl.GenFramebuffer();
    private readonly uint _stillFramebuffer = Gl.GenFramebuffer();
    private readonly CasterWatch _watch = new();
    private readonly List<Caster>[] _moving = [[], []];
    private readonly List<Caster>[] _still = [[], []];
    private readonly List<Caster>[] _drawnStill = [[], []];
    private Matrix4x4 _stillNear;
    private Matrix4x4 _stillWide;
    private uint _stillTexture;
    private bool _hasStillMap;
    private readonly ShaderProgram _solid = new("shadow");
    private readonly ShaderProgram _cutout = new("shadow", "CUTOUT");
    private uint _texture;
    private int _resolution;
    private Frustum? _reach;
    private Vector3 _towardsLight;

    /// <summary>To the wide square, with x, y and depth running from -1 to 1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>From the wide square to the sharp one: the offset, then the scale.</summary>
    public Vector4 NearCascade { get; private set; }

    /// <summary>A texel as a share of a square's side; a wide texel in world units; a world unit in depth; the shadows' strength.</summary>
    public Vector4 Filtering { get; private set; }

    public bool Reaches(in Bounds box) => _reach is { } reach && reach.Touches(box);

    public void Draw(in SceneView view, ViewBoxes boxes, SceneLights lights)
    {
        Allocate(Math.Max(Quality.Current.ShadowResolution, 1));
        BindTexture(TextureUnit.Shadows, _texture);
        (_reach, Filtering) = (null, default);
        if (!view.ShowsShadows || lights.Sunlight.Length() < FaintestLight)
        {
            return;
        }

        var (near, wide) = PlaceCascades(view);
        var worldToLight = Matrix4x4.CreateFromQuaternion(Quaternion.LookAlong(-lights.SunDirection).Inverted);
        var depth = MathF.Round(Vector3.Transform(wide.Center, worldToLight).Z / DepthStep) * DepthStep;
        var worldToNear = Project(near, worldToLight, depth);
        WorldToMap = Project(wide, worldToLight, depth);
        var scale = wide.Radius / near.Radius;
        NearCascade = new Vector4(worldToNear.Translation.XY - WorldToMap.Translation.XY * scale, scale, 0f);
        Filtering = new Vector4(1f / _resolution, 2f * wide.Radius / _resolution, 1f / HalfDepth, 1f);
        (_reach, _towardsLight) = (Frustum.Of(WorldToMap), lights.SunDirection);

        _watch.Look(boxes);
        FindCasters(view, boxes, 0, worldToNear, near.Radius, sharpSquare: null);
        FindCasters(view, boxes, 1, WorldToMap, wide.Radius, sharpSquare: worldToNear);
        Gl.Enable(EnableCap.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2f);
        if (_still[0].Count + _still[1].Count == 0)
        {
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
            Gl.Clear(ClearBufferMask.DepthBufferBit);
        }
        else
        {
            StartFromStillMap(worldToNear);
        }

        DrawCasters(_moving, worldToNear);
        Gl.Disable(EnableCap.PolygonOffsetFill);
        ResetState();
    }

    /// <summary>Draws the still casters' map again if they or the squares have changed, and copies it into the map.</summary>
    private void StartFromStillMap(in Matrix4x4 worldToNear)
    {
        if (!KeepsStillMap(worldToNear))
        {
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _stillFramebuffer);
            Gl.Clear(ClearBufferMask.DepthBufferBit);
            DrawCasters(_still, worldToNear);
            for (var square = 0; square < 2; square++)
            {
                _drawnStill[square].Clear();
                _drawnStill[square].AddRange(_still[square]);
            }

            (_stillNear, _stillWide, _hasStillMap) = (worldToNear, WorldToMap, true);
        }

        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _stillFramebuffer);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _framebuffer);
        var (width, height) = (2 * _resolution, _resolution);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
    }

    /// <summary>Forgets the still casters' map, so that the next picture draws it again.</summary>
    private void Forget() => _hasStillMap = false;

    private bool KeepsStillMap(in Matrix4x4 worldToNear) =>
        _hasStillMap && _stillNear == worldToNear && _stillWide == WorldToMap
        && Same(_still[0], _drawnStill[0]) && Same(_still[1], _drawnStill[1]);

    private static bool Same(List<Caster> a, List<Caster> b) => CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));

    private void DrawCasters(List<Caster>[] casters, in Matrix4x4 worldToNear)
    {
        for (var square = 0; square < 2; square++)
        {
            Gl.Viewport(square * _resolution, 0, (uint)_resolution, (uint)_resolution);
            var worldToMap = square == 0 ? worldToNear : WorldToMap;
            foreach (var caster in casters[square])
            {
                DrawCaster(caster.Choice, caster.Choice.View.SceneObject.LocalToWorld, worldToMap);
            }
        }
    }

    // The radii change in steps, because shadows crawl while their texels change size.
    private static (Cascade Near, Cascade Wide) PlaceCascades(in SceneView view)
    {
        var eye = view.Eye;
        var height = MathF.Max(eye.Position.Y, 0f);
        var toSea = MathF.Min(height / MathF.Max(-eye.Forward.Y, 0.01f), eye.Orthographic ? view.Camera.Far : 2.5f * height);
        var nearRadius = Stepped(MathF.Max(SmallestNearRadius, eye.Orthographic ? 1.5f * view.Spread : 0.8f * toSea));
        var wideRadius = MathF.Max(Quality.Current.ShadowDistance, 2.5f * nearRadius);
        var focus = eye.Position + eye.Forward * MathF.Max(toSea, 0.6f * nearRadius);
        var beyond = eye.Forward.Flat * (0.8f * wideRadius - nearRadius);
        return (new Cascade(focus, nearRadius), new Cascade(focus + beyond, wideRadius));
    }

    private static float Stepped(float radius) => MathF.Pow(2f, MathF.Ceiling(2f * MathF.Log2(radius)) / 2f);

    // Moving by whole texels keeps the shadows' edges still.
    private Matrix4x4 Project(Cascade cascade, in Matrix4x4 worldToLight, float depth)
    {
        var texel = 2f * cascade.Radius / _resolution;
        var center = Vector2.Round(Vector3.Transform(cascade.Center, worldToLight).XY / texel) * texel;
        return worldToLight
            * Matrix4x4.CreateTranslation(-new Vector3(center, depth))
            * Matrix4x4.CreateScale(1f / cascade.Radius, 1f / cascade.Radius, 1f / HalfDepth);
    }

    /// <summary>Sorts what casts into a square into what stands still and what moves.</summary>
    /// <param name="sharpSquare">The sharp square's projection, when drawing the wide one: what it holds is left out here.</param>
    private void FindCasters(in SceneView view, ViewBoxes boxes, int square, in Matrix4x4 worldToMap, float radius, Matrix4x4? sharpSquare)
    {
        var (still, moving) = (_still[square], _moving[square]);
        (still.Capacity, moving.Capacity) = (Math.Max(still.Capacity, 64), Math.Max(moving.Capacity, 64));
        still.Clear();
        moving.Clear();
        var frustum = Frustum.Of(worldToMap);
        var inSight = Frustum.Of(view.ViewProjection);
        var texel = 2f * radius / _resolution;
        var views = Graphics.Views;
        var all = boxes.All;
        for (var i = 0; i < all.Length; i++)
        {
            var box = all[i].Box;
            if (all[i].CastsShadows && Layers.Includes(view.CullingMask, all[i].Layer)
                && box.Size.Length() > SmallestTexels * texel && frustum.Touches(box)
                && inSight.Touches(WithShadow(box))
                && !(sharpSquare is { } sharp && IsWithinSquare(box.Transformed(sharp)))
                && views[i] is MeshView caster && view.ApparentDistance(box) is var distance && distance <= caster.MaxDistance)
            {
                var choice = MeshChoice.At(MathF.Max(distance, texel * DistancePerTexel), caster);
                (_watch.IsStill(i, StillPictures) ? still : moving).Add(new Caster(choice, choice.Mesh.Version));
            }
        }
    }

    // Seen along the light a shadow lies straight behind its caster, so only the caster's own width across the light counts.
    private static bool IsWithinSquare(in Bounds inMap) =>
        inMap.Min.X > -NearCoverage && inMap.Max.X < NearCoverage && inMap.Min.Y > -NearCoverage && inMap.Max.Y < NearCoverage;

    // The box that holds a caster and its shadow down to the sea.
    private Bounds WithShadow(in Bounds box)
    {
        var length = MathF.Max(box.Max.Y, box.Size.Y) / MathF.Max(_towardsLight.Y, 0.01f);
        return box.Including(box with { Center = box.Center - _towardsLight * length });
    }

    // Neighbouring solid slots go in one call, as their materials make no difference here; a large mesh's solid slots may all be
    // drawn from its coarse copy instead.
    private void DrawCaster(in MeshChoice choice, in Matrix4x4 localToWorld, in Matrix4x4 worldToMap)
    {
        var mesh = GpuAssets.Of(choice.Mesh);
        var toMap = localToWorld * worldToMap;
        Gl.FrontFace(localToWorld.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        var coarse = CoarseCasters.Of(choice);
        if (coarse is not null)
        {
            DrawRange(_solid, GpuAssets.Of(coarse), toMap, 0, coarse.Indices.Length, twoSided: false);
        }

        var (first, end) = (0, 0);
        for (var slot = 0; slot < choice.Mesh.Slots.Length; slot++)
        {
            var material = choice.MaterialOf(slot);
            var count = choice.Mesh.Slots[slot].Length;
            if (!IsSolid(material))
            {
                DrawRange(_solid, mesh, toMap, first, coarse is null ? end - first : 0, twoSided: false);
                DrawSpecial(material, mesh, toMap, end, count);
                first = end + count;
            }

            end += count;
        }

        DrawRange(_solid, mesh, toMap, first, coarse is null ? end - first : 0, twoSided: false);
    }

    /// <summary>What casts by its depth alone, so that neighbouring slots of it may go in one call.</summary>
    public static bool IsSolid(Material material) => material is { Blend: Blend.Opaque, TwoSided: false, OnTop: false };

    private void DrawSpecial(Material material, GpuMesh mesh, in Matrix4x4 toMap, int first, int count)
    {
        if (material is { Blend: Blend.Cutout, Texture: { } texture })
        {
            BindTexture(TextureUnit.Picture, GpuAssets.Of(texture, premultiplied: true));
            _cutout.Use();
            _cutout.Set("uTiling", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
            DrawRange(_cutout, mesh, toMap, first, count, material.TwoSided);
        }
        else if (material is { Blend: Blend.Opaque or Blend.Cutout, OnTop: false })
        {
            DrawRange(_solid, mesh, toMap, first, count, material.TwoSided);
        }
    }

    private static void DrawRange(ShaderProgram program, GpuMesh mesh, in Matrix4x4 toMap, int first, int count, bool twoSided)
    {
        if (count > 0)
        {
            Switch(EnableCap.CullFace, !twoSided);
            program.Use();
            program.Set("uToMap", toMap);
            mesh.Draw(first, count);
        }
    }

    private void Allocate(int resolution)
    {
        if (_resolution == resolution)
        {
            return;
        }

        _resolution = resolution;
        Forget();
        Gl.DeleteTexture(_texture);
        Gl.DeleteTexture(_stillTexture);
        _texture = NewDepthTarget(_framebuffer, resolution);
        SetTextureOption(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        _stillTexture = NewDepthTarget(_stillFramebuffer, resolution);
    }

    private static uint NewDepthTarget(uint framebuffer, int resolution)
    {
        var texture = NewTexture(2 * resolution, resolution, InternalFormat.DepthComponent32f, PixelFormat.DepthComponent);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        Gl.DrawBuffer(DrawBufferMode.None);
        Gl.ReadBuffer(ReadBufferMode.None);
        return texture;
    }

    private readonly record struct Cascade(Vector3 Center, float Radius);

    /// <summary>A caster as drawn: the view, the mesh chosen for its distance and what it is drawn with, and that mesh's shape.</summary>
    private readonly record struct Caster(MeshChoice Choice, int MeshVersion);
}
