namespace Fairlead.Content;

/// <summary>
/// A house of flat panels with a window in each. Its corners are those of the starboard side, from aft to the front; the panel
/// across the centreline has no pillar in the helmsman's way. Aboard, the windows are openings with clear glass.
/// </summary>
internal sealed record Wheelhouse(float Foot, Vector3[] Sill, Vector3[] Head)
{
    private const float Thickness = 0.04f;

    // Lit by the daylight that the sea and the deck throw up, so that it is light by day and dark at night.
    private static readonly Material Headlining = new()
    {
        Name = "Headlining",
        Color = Color.Hex(0xF2EAD8),
        Bounce = 0.25f,
    };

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
        if (yard.Detail == Detail.Aboard)
        {
            LineCeiling(yard.Mesh, bounds);
        }

        return this;
    }

    /// <summary>A varnished moulding round the outside, below the windows.</summary>
    public Wheelhouse Trim(Boatyard yard)
    {
        var path = Sill.WithMirrorImage().Select(point => point + 0.03f * Vector3.Down).ToArray();
        yard.Mesh.Use(Palette.Varnish).Tube(Outlines.Bent(path, 0.03f, 2), 0.024f);
        return this;
    }

    private void LineCeiling(MeshBuilder mesh, Bounds head)
    {
        const float BeamSpacing = 0.45f;
        mesh.Use(Headlining).Polygon([.. Head.WithMirrorImage().Select(point => point + 0.02f * Vector3.Down)], Vector3.Down);
        for (var z = Head[^2].Z - 0.05f; z > head.Min.Z; z -= BeamSpacing)
        {
            mesh.Use(Palette.Varnish).Box(new(0f, head.Min.Y - 0.03f, z), new(2f * Head[^2].X - Thickness, 0.03f, 0.045f));
        }
    }

    private void Glaze(MeshBuilder mesh, Vector3[] panel, Vector3 outwards)
    {
        const int Steps = 3;
        const float Gasket = 0.022f;
        var opening = Opening(panel, Steps);
        var middle = Bounds.Around(panel).Center;
        Vector3[] frame = [.. panel.SelectMany(corner => Enumerable.Repeat(corner, Steps + 1))];
        Vector3[] Inset(Vector3[] ring, float share) => [.. ring.Select(point => point - share * Thickness * outwards)];
        mesh.Loft([frame, opening], facing: outwards).Loft([Inset(frame, 1f), Inset(opening, 1f)], facing: -outwards);
        mesh.Loft([panel, Inset(panel, 1f)], crease: 0f);
        Vector3[] lip = [.. opening.Select(point => point.MovedTowards(middle, Gasket))];
        Vector3[][] gasket = [Inset(opening, -0.1f), Inset(lip, -0.1f), Inset(lip, 1.1f), Inset(opening, 1.1f)];
        mesh.Use(Palette.Rubber).Loft([.. gasket, gasket[0]], crease: 40f);
        mesh.Use(Palette.Glass).Polygon(Inset(opening, 0.5f), outwards);
    }

    /// <summary>The panel's outline, drawn in by the pillars and rounded at the corners.</summary>
    private Vector3[] Opening(Vector3[] panel, int steps)
    {
        var inner = Enumerable.Range(0, 4).Select(i =>
            panel[i] + Pillar * ((panel[(i + 1) % 4] - panel[i]).Normalized + (panel[(i + 3) % 4] - panel[i]).Normalized)).ToArray();
        return steps == 0 ? inner : Outlines.Bent([inner[3], .. inner, inner[0]], 0.1f, steps)[1..^1];
    }
}
