namespace Fairlead.Content;

/// <summary>Where the coast and its places lie. It runs along x, with the sea towards -z; plans are (x, z) from its origin.</summary>
public static class Coast
{
    /// <summary>Leaves the middle of the world to the open sea.</summary>
    public static Vector3 Origin { get; } = new(0f, 0f, 2200f);

    public static Vector2 Marina { get; } = Vector2.Zero;

    public static Vector2 Town { get; } = new(-1000f, 0f);

    public static Vector2 Bay { get; } = new(1150f, 0f);

    public static Vector2 Channel { get; } = new(1560f, -260f);

    public static Vector2 Roads { get; } = new(-620f, -560f);

    /// <summary>The game locations, by the names that scene documents use, in the world.</summary>
    public static IReadOnlyList<(string Name, Vector3 Position)> Locations { get; } =
    [
        ("Marina", InWorld(Marina)), ("Town", InWorld(Town)), ("Bay", InWorld(Bay)), ("Channel", InWorld(Channel)),
        ("Roads", InWorld(Roads)), ("OpenSea", Vector3.Zero),
    ];

    private static Vector3 InWorld(Vector2 place) => Origin + new Vector3(place.X, 0f, place.Y);
}
