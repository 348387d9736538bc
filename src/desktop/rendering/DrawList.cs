using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>Finds what a view sees and sorts it: opaque things from near to far and by shader, blended ones from far to near.</summary>
internal sealed class DrawList
{
    /// <summary>A duller surface shows no reflection worth working out.</summary>
    private const float LeastGloss = 0.3f;
    private const int CornersPerQuad = 4;
    private const int IndicesPerQuad = 6;

    /// <summary>The bits of a float's mantissa: what is left above them is its power of two.</summary>
    private const int MantissaBits = 23;

    /// <summary>Where an opaque item's octave of distance goes in its sort key, above its features and the distance itself.</summary>
    private const int OctaveShift = 45;

    private readonly DrawOrder _opaque = new();
    private readonly DrawOrder _seaFloor = new();
    private readonly DrawOrder _blended = new();
    private readonly List<Vertex> _corners = [];
    private readonly GpuMesh _quads = new();
    private int _quadCapacity;
    private int _drawnLater;

    public ReadOnlySpan<DrawItem> Opaque => _opaque.Sorted;

    /// <summary>Opaque too, but kept apart to be drawn after the sea.</summary>
    public ReadOnlySpan<DrawItem> SeaFloor => _seaFloor.Sorted;

    /// <summary>Also holds what is drawn on top.</summary>
    public ReadOnlySpan<DrawItem> Blended => _blended.Sorted;

    /// <param name="drawnLater">
    /// The layers of a camera that draws its opaque things over this picture afterwards: they are left out here, so that they are drawn once.
    /// </param>
    public void Collect(in SceneView view, ViewBoxes boxes, SceneLights lights, ShadowMap shadows, int drawnLater = 0)
    {
        _drawnLater = drawnLater;
        _opaque.Clear();
        _seaFloor.Clear();
        _blended.Clear();
        _corners.Clear();
        var frustum = Frustum.Of(view.ViewProjection);
        var views = Graphics.Views;
        var all = boxes.All;
        for (var i = 0; i < all.Length; i++)
        {
            var box = all[i].Box;
            if (Layers.Includes(view.CullingMask, all[i].Layer) && frustum.Touches(box) && !(box.Max.Y < view.MirrorHeight)
                && views[i] is var candidate && view.ApparentDistance(box) <= candidate.MaxDistance)
            {
                var light = SurfaceFeatures.Lit
                    | When(candidate is not ParticleEmitter && view.ShowsShadows && shadows.Reaches(box), SurfaceFeatures.Shadowed)
                    | When(view.Dissolves(candidate.SceneObject.Layer, box), SurfaceFeatures.Dissolving)
                    | When(lights.AnyLampReaches(box), SurfaceFeatures.Lamps);
                Add(candidate, box, view, light);
            }
        }

        UploadQuads();
        _opaque.Sort();
        _seaFloor.Sort();
        _blended.Sort();
    }

    private static SurfaceFeatures When(bool condition, SurfaceFeatures features) => condition ? features : SurfaceFeatures.None;

    private static SurfaceFeatures FeaturesOf(Material material, Texture? picture, SurfaceFeatures light) =>
        When(!material.Unlit, light | When(material.Smoothness >= LeastGloss || material.Metal > 0f, SurfaceFeatures.Glossy))
        | When(!material.Unlit && (material.TwoSided || material.Translucency > 0f), SurfaceFeatures.Backlit)
        | When(picture is not null, picture == SplatOf(material) ? SurfaceFeatures.Splat : SurfaceFeatures.Textured)
        | When(!material.Unlit && material.HasWindows && picture is not null && picture != SplatOf(material), SurfaceFeatures.Windows)
        | When(material.WireRadius > 0f, SurfaceFeatures.Wire)
        | When(material.Grain > 0f, SurfaceFeatures.Grain)
        | When(material.Blend is Blend.Transparent or Blend.Additive, SurfaceFeatures.Blended)
        | When(material.Blend == Blend.Cutout, SurfaceFeatures.Cutout);

    private static Texture? SplatOf(Material material) => material.Parameters.GetTexture(Material.SplatMap);

    private void Add(View candidate, in Bounds box, in SceneView view, SurfaceFeatures light)
    {
        var distance = view.Eye.Orthographic
            ? Vector3.Dot(box.Center - view.Eye.Position, view.Eye.Forward)
            : Vector3.Distance(box.Center, view.Eye.Position);
        if (candidate is FlatView flat)
        {
            // A rope that the later camera draws would only be laid out here to be dropped again.
            if (IsDrawnLater(flat.Material, flat.SceneObject.Layer))
            {
                return;
            }

            var first = _corners.Count / CornersPerQuad * IndicesPerQuad;
            flat.AddQuads(_corners, view.Eye);
            var count = _corners.Count / CornersPerQuad * IndicesPerQuad - first;
            var features = FeaturesOf(flat.Material, flat.Picture, light) & ~SurfaceFeatures.Backlit;
            Enlist(new DrawItem(0, flat, flat.Material, flat.Picture, features, _quads, first, count), distance, view);
        }
        else if (candidate is MeshView { Mesh: not null } solid && !view.IsTooSmall(box))
        {
            AddSlots(MeshChoice.At(view.ApparentDistance(box), solid), distance, view, light);
        }
    }

    private void AddSlots(in MeshChoice choice, float distance, in SceneView view, SurfaceFeatures light)
    {
        var mesh = GpuAssets.Of(choice.Mesh);
        var first = 0;
        for (var slot = 0; slot < choice.Mesh.Slots.Length; slot++)
        {
            var material = choice.MaterialOf(slot);
            var picture = SplatOf(material) ?? material.Texture;
            var count = choice.Mesh.Slots[slot].Length;
            var features = FeaturesOf(material, picture, light);
            Enlist(new DrawItem(0, choice.View, material, picture, features, mesh, first, count), distance, view);
            first += count;
        }
    }

    /// <summary>Whether an opaque thing of this layer is left to the camera that draws over this picture afterwards.</summary>
    private bool IsDrawnLater(Material material, int layer) =>
        _drawnLater != 0 && !material.OnTop && material.Blend is not (Blend.Transparent or Blend.Additive) && !material.IsSeaFloor
        && Layers.Includes(_drawnLater, layer);

    private void Enlist(in DrawItem item, float distance, in SceneView view)
    {
        var material = item.Material;
        if (item.IndexCount == 0 || (material.OnTop && view.MirrorHeight is not null) || IsDrawnLater(material, item.View.SceneObject.Layer))
        {
            return;
        }

        // The bits of a positive float sort as the number does.
        var depth = BitConverter.SingleToInt32Bits(MathF.Max(distance, 0f));
        if (material.OnTop || material.Blend is Blend.Transparent or Blend.Additive)
        {
            _blended.Add(item with { SortKey = (material.OnTop ? 1L << 56 : 0L) + ((long)material.Order << 32) - depth });
        }
        else
        {
            // Quads keep the order in which they were laid out, so that those with one material can go in one call. The rest go from
            // near to far by octaves of distance, and by shader within one: the nearer ones hide more of what comes after, which then
            // costs no shading. A plan keeps the shaders' order, which its flat layers may rely on.
            var near = item.Mesh == _quads ? 0L : depth;
            var octave = view.Eye.Orthographic ? 0L : near >> MantissaBits;
            (material.IsSeaFloor ? _seaFloor : _opaque).Add(item with
            {
                SortKey = (octave << OctaveShift) + ((long)item.Features << 32) + near,
            });
        }
    }

    private void UploadQuads()
    {
        _quads.SetVertices(CollectionsMarshal.AsSpan(_corners));
        if (_corners.Count / CornersPerQuad > _quadCapacity)
        {
            _quadCapacity = 2 * _corners.Count / CornersPerQuad;
            _quads.SetIndices(QuadIndices(_quadCapacity));
        }
    }

    private static int[] QuadIndices(int quads)
    {
        int[] corners = [0, 1, 2, 0, 2, 3];
        return [.. Enumerable.Range(0, quads).SelectMany(quad => corners.Select(corner => quad * CornersPerQuad + corner))];
    }
}
