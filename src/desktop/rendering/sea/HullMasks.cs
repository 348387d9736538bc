/*
 * Begin collects the outlines of hulls near the eye as world-space triangles and draws them into
 * the stencil buffer alone, as 1. It then lets drawing through only where the stencil is still 0,
 * until End lifts the test. Nothing here clears the stencil, so it must hold 0 before Begin.
 */
using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>Keeps the sea out of boats, by marking the lids of the <see cref="WaterMask"/> components in the stencil buffer.</summary>
internal sealed class HullMasks
{
    private const float Reach = 250f;

    private readonly ShaderProgram _program = new("sea-mask");
    private readonly GpuMesh _lids = new();
    private readonly List<Vertex> _corners = [];
    private int _capacity;

    /// <summary>Leaves the stencil test set so that nothing is drawn behind a lid, until <see cref="End"/>.</summary>
    public void Begin(in SceneView view)
    {
        Collect(view);
        if (_corners.Count == 0)
        {
            return;
        }

        if (_corners.Count > _capacity)
        {
            // The indices just count up, as no corner is shared, so they are rebuilt only on
            // growth: 30 corners make room for 60.
            _capacity = 2 * _corners.Count;
            _lids.SetIndices([.. Enumerable.Range(0, _capacity)]);
        }

        _program.Use();
        _lids.SetVertices(CollectionsMarshal.AsSpan(_corners));
        Gl.Disable(EnableCap.CullFace);
        Gl.Enable(EnableCap.StencilTest);
        Gl.StencilMask(0xFF);
        Gl.StencilFunc(StencilFunction.Always, 1, 0xFF);
        // A lid pixel that fails the depth test keeps its old value, so a lid hidden by something
        // nearer cuts no hole.
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        SetWriting(false);
        _lids.Draw(0, _corners.Count);
        SetWriting(true);
        Gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
    }

    public void End() => Gl.Disable(EnableCap.StencilTest);

    private static void SetWriting(bool on)
    {
        Gl.ColorMask(on, on, on, on);
        Gl.DepthMask(on);
    }

    private void Collect(in SceneView view)
    {
        _corners.Clear();
        // Without a current sea the lids are still collected; only a sea that has StaysOutOfHulls
        // off skips them.
        var count = Sea.Current is { StaysOutOfHulls: false } ? 0 : WaterMask.Live.Count;
        for (var i = 0; i < count; i++)
        {
            var (hull, outline) = (WaterMask.Live[i].SceneObject, WaterMask.Live[i].Outline);
            if (!Layers.Includes(view.CullingMask, hull.Layer) || Vector3.Distance(hull.Position, view.Eye.Position) > Reach)
            {
                continue;
            }

            // A fan round the first point: five points give three triangles, fewer than three give
            // none. It fits convex outlines.
            for (var corner = 2; corner < outline.Length; corner++)
            {
                _corners.Add(new Vertex { Position = hull.PointToWorld(outline[0]) });
                _corners.Add(new Vertex { Position = hull.PointToWorld(outline[corner - 1]) });
                _corners.Add(new Vertex { Position = hull.PointToWorld(outline[corner]) });
            }
        }
    }
}
