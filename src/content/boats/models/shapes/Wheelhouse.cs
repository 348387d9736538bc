namespace Fairlead.Content;

/// <summary>
/// A house of flat panels with a window in each. Its corners are those of the starboard side, from aft to the front; the panel
/// across the centreline has no pillar in the helmsman's way. Aboard, the windows are openings with clear glass.
/// </summary>
internal sealed record Wheelhouse(float Foot, Vector3[] Sill, Vector3[] Head)
{
    private const float Thickness = 0.04f;

    public float Pillar { get; init; } = 0.05f;
    public bool ClosedAft { get; init; }

    public Wheelhouse Build(Boatyard yard, Finish? finish = null)
    {
        var (sill, head) = (Sill.WithMirrorImage(), Head.WithMirrorImage());
        var paint = finish ?? yard.Livery.House;
        var middle = Bounds.Around(sill).Center;
        for (var i = 0; i < (ClosedAft ? sill.Length : sill.Length - 1); i++)
        {
            var next = (i + 1) % sill.Length;
            var outwards = Vector3.Cross(sill[next] - sill[i], Vector3.Up).Flat.Normalized;
            outwards *= Maths.Sign(Vector3.Dot(outwards, sill[i] - middle));
            Vector3[] wall = [sill[i] with { Y = Foot }, sill[next] with { Y = Foot }, sill[next], sill[i]];
            Vector3[] panel = [sill[i], sill[next], head[next], head[i]];
            yard.Mesh.Use(paint);
            if (yard.Detail == Detail.Aboard)
            {
                yard.Mesh.Extrude(wall, -Thickness * outwards);
                Glaze(yard.Mesh, panel, outwards);
            }
            else
            {
                yard.Mesh.Polygon(wall, outwards).Polygon(panel, outwards);
                var pane = Opening(panel, yard.ByDetail(0, 1, 1)).Select(point => point + 0.02f * outwards);
                yard.Mesh.Use(Palette.DarkGlass).Polygon([.. pane], outwards);
            }
        }

        yard.MeasureDeckhouse([.. Sill, .. Head, Sill[0] with { Y = Foot }]);
        return this;
    }

    /// <summary>A crowned roof that reaches beyond the walls.</summary>
    public Wheelhouse Roof(Boatyard yard, float aft, float side, float fore, Finish? edge = null)
    {
        var bounds = Bounds.Around(Head.WithMirrorImage());
        var outline = Head.WithMirrorImage().Select(point => point + new Vector3(
            side * point.X / bounds.Max.X, 0f, Maths.Lerp(-aft, fore, Maths.InverseLerp(bounds.Min.Z, bounds.Max.Z, point.Z)))).ToArray();
        yard.Hardtop(outline, edge);
        return this;
    }

    private void Glaze(MeshBuilder mesh, Vector3[] panel, Vector3 outwards)
    {
        const int Steps = 3;
        var opening = Opening(panel, Steps);
        Vector3[] frame = [.. panel.SelectMany(corner => Enumerable.Repeat(corner, Steps + 1))];
        Vector3[] Inset(Vector3[] ring, float share) => [.. ring.Select(point => point - share * Thickness * outwards)];
        mesh.Loft([frame, opening], facing: outwards).Loft([Inset(frame, 1f), Inset(opening, 1f)], facing: -outwards);
        mesh.Loft([panel, Inset(panel, 1f)], crease: 0f);
        mesh.Use(Palette.Rubber).Tube(Inset(opening, 0.5f), 0.6f * Thickness, 4, loop: true);
        mesh.Use(Palette.Glass).Polygon(Inset(opening, 0.5f), outwards);
    }

    /// <summary>The panel's outline, drawn in by the pillars and rounded at the corners.</summary>
    private Vector3[] Opening(Vector3[] panel, int steps)
    {
        var inner = Enumerable.Range(0, 4).Select(i =>
            panel[i] + Pillar * ((panel[(i + 1) % 4] - panel[i]).Normalized + (panel[(i + 3) % 4] - panel[i]).Normalized) * 1.15f).ToArray();
        return steps == 0 ? inner : Outlines.Bent([inner[3], .. inner, inner[0]], 0.1f, steps)[1..^1];
    }
}
