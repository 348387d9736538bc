namespace Fairlead.Content;

/// <summary>Keels, rudders and the places of the propellers.</summary>
internal static class Underbody
{
    /// <summary>A streamlined fin between two chords, each given by its leading edge and its length.</summary>
    public static MeshBuilder Fin(this MeshBuilder mesh, Vector3 root, float rootChord, Vector3 tip, float tipChord, float thickness) =>
        mesh.Loft([Foil(root, rootChord, thickness), Foil(tip, tipChord, 0.7f * thickness)], capped: true, crease: 70f);

    /// <summary>A long keel that deepens towards the stern, as displacement boats have.</summary>
    public static void LongKeel(this Boatyard yard, float aftZ, float draft)
    {
        var hull = yard.Hull;
        var forefoot = hull.Bottom(0.85f, 0f);
        Vector3[] profile =
            [new(0f, -0.1f, aftZ + 0.2f), new(0f, -draft, aftZ), forefoot with { Y = -0.85f * draft, Z = 0.7f * forefoot.Z }, forefoot];
        yard.Mesh.Use(yard.Livery.Bottom).Extrude([.. profile.Select(point => point with { X = -0.06f })], 0.12f * Vector3.Right);
        yard.LateralPlane([.. profile[1..].Select(point => new Vector2(point.Z, -point.Y))]);
    }

    /// <summary>Both rudder groups, with the twin blades behind the twin propellers, and the inboards' place.</summary>
    public static void SternGear(
        this Boatyard yard, Vector3 propeller, float engineOffset, Vector3 stock, Vector2 blade, float? twinOffset = null)
    {
        yard.Points = yard.Points with
        {
            EngineMount = propeller,
            Propeller = propeller,
            EngineOffset = engineOffset,
            Rudder = stock - blade.Y / 2f * Vector3.Up,
        };
        AddBlade(yard.Root.AddChild(BoatParts.RudderSingle), 0f);
        var twin = yard.Root.AddChild(BoatParts.RudderTwin);
        AddBlade(twin, -(twinOffset ?? engineOffset));
        AddBlade(twin, twinOffset ?? engineOffset);
        twin.Active = false;
        yard.Root.AddChild(BoatParts.PlatformOutboard).Active = false;

        void AddBlade(SceneObject group, float x) => yard.AddPart("Blade", stock with { X = x }, DrawBlade, group);

        void DrawBlade(MeshBuilder mesh) => mesh.Use(yard.Livery.Bottom)
            .Fin(new(0f, 0f, 0.25f * blade.X), blade.X, new(0f, -blade.Y, 0.15f * blade.X), 0.7f * blade.X, 0.08f)
            .Rod(Vector3.Zero, 0.2f * Vector3.Up, 0.03f);
    }

    private static Vector3[] Foil(Vector3 leadingEdge, float chord, float thickness)
    {
        Vector3[] half = [new(0f, 0f, 0f), new(0.35f, 0f, -0.08f), new(0.5f, 0f, -0.3f), new(0.35f, 0f, -0.65f), new(0f, 0f, -1f)];
        return [.. half.WithMirrorImage().Select(point => leadingEdge + point * new Vector3(thickness, 1f, chord))];
    }
}
