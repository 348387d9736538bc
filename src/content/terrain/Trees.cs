namespace Fairlead.Content;

/// <summary>Trees of a few dozen triangles, standing on their origin.</summary>
public static class Trees
{
    private static readonly Material Foliage =
        new() { Name = "Foliage", Smoothness = 0f, Translucency = 0.2f, Grain = 0.9f, GrainSize = 22f };

    public static MeshBuilder[] Pines { get; } = [Pine(0x4C7238), Pine(0x587C3A), Pine(0x41683A)];

    public static MeshBuilder[] Cypresses { get; } = [Cypress(0x2F5030), Cypress(0x385A33)];

    public static MeshBuilder[] Olives { get; } = [Olive(0x7F9460), Olive(0x6A8A48)];

    public static MeshBuilder Palm { get; } = DatePalm();

    private static Finish Leaves(uint rgb) => new(Foliage, Color.Hex(rgb));

    private static MeshBuilder Pine(uint rgb) => new MeshBuilder()
        .Use(Leaves(0x5E4632)).Rod(Vector3.Down * 2f, new Vector3(0.8f, 11f, 0f), 0.55f, sides: 3)
        .Use(Leaves(rgb))
        .Loft([Ring(0f, 9.6f, 7, rgb), Ring(7.6f, 11.6f, 7, rgb), Ring(5.4f, 15f, 7, rgb), Ring(0f, 16.4f, 7, rgb)], crease: 125f);

    private static MeshBuilder Cypress(uint rgb) =>
        new MeshBuilder().Use(Leaves(rgb)).Lathe([(1.1f, -2f), (2.2f, 5f), (1.6f, 13f), (0f, 22f)], sides: 5, crease: 125f);

    private static MeshBuilder Olive(uint rgb) => new MeshBuilder()
        .Use(Leaves(rgb)).Loft([Ring(3.6f, -1.5f, 6, rgb), Ring(4.2f, 3.4f, 6, rgb), Ring(0f, 6.2f, 6, rgb)], crease: 125f);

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

    // An uneven ring, so that no crown is a perfect dome.
    private static Vector3[] Ring(float radius, float y, int sides, uint seed) =>
    [
        .. Outlines.Circle(radius, sides).Select((point, i) =>
            new Vector3(point.X, 0f, point.Y) * (0.75f + 0.45f * Noise.At(i, (int)seed))
                + Vector3.Up * (y + 0.2f * radius * Noise.At(i, (int)y))),
    ];
}
