namespace Fairlead.Content;

/// <summary>
/// Trees of a few dozen triangles, standing on their origin. Each kind has a far copy, in the same place of its own list, whose
/// crown keeps only some of its corners.
/// </summary>
public static class Trees
{
    private const int PineSides = 7;
    private const int FarPineSides = 5;
    private const int CypressSides = 5;
    private const int FarCypressSides = 4;
    private const int OliveSides = 6;
    private const int FarOliveSides = 5;

    private static readonly Material Foliage =
        new() { Name = "Foliage", Smoothness = 0f, Translucency = 0.2f, Grain = 0.9f, GrainSize = 22f };

    public static MeshBuilder[] Pines { get; } = PinesWith(PineSides);

    public static MeshBuilder[] FarPines { get; } = PinesWith(FarPineSides);

    public static MeshBuilder[] Cypresses { get; } = CypressesWith(CypressSides);

    public static MeshBuilder[] FarCypresses { get; } = CypressesWith(FarCypressSides);

    public static MeshBuilder[] Olives { get; } = OlivesWith(OliveSides);

    public static MeshBuilder[] FarOlives { get; } = OlivesWith(FarOliveSides);

    public static MeshBuilder Palm { get; } = DatePalm();

    private static MeshBuilder[] PinesWith(int kept) => [Pine(0x4C7238, kept), Pine(0x587C3A, kept), Pine(0x41683A, kept)];

    private static MeshBuilder[] CypressesWith(int sides) => [Cypress(0x2F5030, sides), Cypress(0x385A33, sides)];

    private static MeshBuilder[] OlivesWith(int kept) => [Olive(0x7F9460, kept), Olive(0x6A8A48, kept)];

    private static Finish Leaves(uint rgb) => new(Foliage, Color.Hex(rgb));

    private static MeshBuilder Pine(uint rgb, int kept) => new MeshBuilder()
        .Use(Leaves(0x5E4632)).Rod(Vector3.Down * 2f, new Vector3(0.8f, 11f, 0f), 0.55f, sides: 3)
        .Use(Leaves(rgb))
        .Loft(
            [.. new[] { (0f, 9.6f), (7.6f, 11.6f), (5.4f, 15f), (0f, 16.4f) }.Select(ring => Ring(ring.Item1, ring.Item2, PineSides, rgb, kept))],
            crease: 125f);

    private static MeshBuilder Cypress(uint rgb, int sides)
    {
        var grow = Coverage(CypressSides, sides);
        return new MeshBuilder().Use(Leaves(rgb))
            .Lathe([(1.1f * grow, -2f), (2.2f * grow, 5f), (1.6f * grow, 13f), (0f, 22f)], sides, crease: 125f);
    }

    private static MeshBuilder Olive(uint rgb, int kept) => new MeshBuilder()
        .Use(Leaves(rgb))
        .Loft([Ring(3.6f, -1.5f, OliveSides, rgb, kept), Ring(4.2f, 3.4f, OliveSides, rgb, kept), Ring(0f, 6.2f, OliveSides, rgb, kept)], crease: 125f);

    private static MeshBuilder DatePalm()
    {
        const int Fronds = 11;
        var palm = new MeshBuilder()
            .Use(Leaves(0x8A6E4E)).Lathe([(0.7f, 0f), (0.45f, 2f), (0.42f, 12f), (0.75f, 13f)], sides: 5, crease: 125f);
        for (var i = 0; i < Fronds; i++)
        {
            using var frond = palm.At(Vector3.Up * 13f, Quaternion.FromEuler(i % 2 == 0 ? -32f : 4f, i * 360f / Fronds, 0f));
            Vector3 left = new(-0.8f, 0.9f, 3.2f), right = new(0.8f, 0.9f, 3.2f);
            palm.Use(Leaves(i % 2 == 0 ? 0x5C9040u : 0x477838u))
                .Sheet(Vector3.Zero, left, right).Sheet(left, new Vector3(0f, -1f, 6.8f), right);
        }

        return palm;
    }

    // An uneven ring, so that no crown is a perfect dome. A far copy keeps some of its corners, spread evenly round it and moved out
    // so that it covers as much of the picture.
    private static Vector3[] Ring(float radius, float y, int sides, uint seed, int kept)
    {
        Vector3[] ring =
        [
            .. Outlines.Circle(radius, sides).Select((point, i) =>
                new Vector3(point.X, 0f, point.Y) * (0.75f + 0.45f * Noise.At(i, (int)seed))
                    + Vector3.Up * (y + 0.2f * radius * Noise.At(i, (int)y))),
        ];
        if (kept == sides)
        {
            return ring;
        }

        Vector3[] thinned = [.. Enumerable.Range(0, kept).Select(k => ring[k * sides / kept])];
        var grow = radius > 0f ? MathF.Sqrt(AreaWithin(ring) / AreaWithin(thinned)) : 1f;
        return [.. thinned.Select(corner => new Vector3(corner.X * grow, corner.Y, corner.Z * grow))];
    }

    /// <summary>How much wider a regular ring of fewer corners must be to cover as much as the full one.</summary>
    private static float Coverage(int sides, int kept) => MathF.Sqrt(AreaOfPolygon(sides) / AreaOfPolygon(kept));

    // Seen from above, by the shoelace.
    private static float AreaWithin(Vector3[] ring) =>
        MathF.Abs(ring.Select((corner, i) => corner.X * ring[(i + 1) % ring.Length].Z - ring[(i + 1) % ring.Length].X * corner.Z).Sum()) / 2f;

    private static float AreaOfPolygon(int corners) => corners * MathF.Sin(MathF.Tau / corners) / 2f;
}
