namespace Fairlead.Content;

/// <summary>A moulded cabin with a rounded shoulder, a crowned roof and a raked, curved front. Widths are from the centreline.</summary>
internal sealed record Cabin(float Aft, float Fore, float AftWidth, float ForeWidth, float Foot, float AftTop, float ForeTop)
{
    /// <summary>How far the top of the front stands aft of its foot.</summary>
    public float Rake { get; init; } = 0.4f;

    /// <summary>How far the middle of the front bulges beyond its corners.</summary>
    public float Nose { get; init; } = 0.3f;

    public float Tumblehome { get; init; } = 0.1f;
    public float Crown { get; init; } = 0.1f;

    /// <summary>The wall: along is 0 aft, 1 at the front corner and 2 in the middle of the front; up is 0 to 1.</summary>
    public Vector3 Wall(float along, float up)
    {
        var side = MathF.Min(along, 1f);
        var across = MathF.Min(2f - along, 1f);
        var width = Maths.Lerp(AftWidth, ForeWidth, side * side) - Tumblehome * up;
        var y = Maths.LerpUnclamped(Foot, Maths.Lerp(AftTop, ForeTop, side), up);
        return new Vector3(width * across, y, Maths.Lerp(Aft, Fore - Rake * up, side) + Nose * (1f - across * across));
    }

    /// <summary>A point on the roof.</summary>
    public Vector3 RoofAt(float x, float z)
    {
        var edge = Wall(Maths.InverseLerp(Aft, Fore - Rake, z), 1f);
        return new Vector3(x, edge.Y + Camber(x / edge.X), z);
    }

    public Cabin Build(Boatyard yard, Finish? finish = null, Finish? sides = null)
    {
        float[] alongs =
        [
            .. Outlines.Sample(0f, 1f, yard.ByDetail(1, 3, 8), t => t),
            .. yard.ByDetail<float[]>([2f], [1.4f, 2f], [1.1f, 1.3f, 1.55f, 1.8f, 2f]),
        ];
        Vector3[] Ring(Func<float, Vector3> at) => [.. alongs.Select(at)];
        Vector3[][] rings =
        [
            Ring(along => Wall(along, 0f)),
            Ring(along => Wall(along, 1f)),
            .. yard.ByDetail<float[]>([0f], [0.85f, 0f], [0.97f, 0.88f, 0.6f, 0.3f, 0f]).Select(share => Ring(along => Roof(along, share))),
        ];
        var roof = finish ?? yard.Livery.House;
        yard.Mesh.Use(sides ?? roof)
            .Mirrored(mesh => mesh.Loft(rings, closed: false, crease: 42f, facing: Vector3.One, paint: Paint))
            .Polygon(rings.Select(ring => ring[0]).ToArray().WithMirrorImage(), Vector3.Back);
        yard.MeasureDeckhouse([.. rings[0], .. rings[1]]);
        return this;

        Finish? Paint(int ring, int strip) => ring == 0 ? sides ?? roof : roof;
    }

    public Cabin SideWindow(Boatyard yard, float from, float to, float sill = 0.45f, float head = 0.88f, float foreHeight = 1f)
    {
        yard.Pane(Wall, (from, to), (sill, head), Vector3.Right, foreHeight);
        return this;
    }

    public Cabin Windscreen(Boatyard yard, float sill = 0.45f, float head = 0.92f)
    {
        yard.Pane(Wall, (1.07f, 1.97f), (sill, head), Vector3.Forward);
        return this;
    }

    private Vector3 Roof(float along, float share)
    {
        var edge = Wall(along, 1f);
        var corner = Fore - Rake;
        return new Vector3(edge.X * share, edge.Y + Camber(share), edge.Z > corner ? Maths.Lerp(corner, edge.Z, share) : edge.Z);
    }

    private float Camber(float share) => Crown * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(MathF.Abs(share), 2.5f)));
}
