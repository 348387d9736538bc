namespace Fairlead.Content;

/// <summary>
/// A boat's geometry and measurements. Its origin lies amidships on the painted waterline; normalised values are metres divided by
/// <see cref="Size"/>.
/// </summary>
public sealed class BoatModel(SceneObject draft)
{
    /// <summary>Beam, height and length in metres.</summary>
    public required Vector3 Size { get; init; }

    /// <summary>Metres from the waterline down to the lowest point.</summary>
    public required float Draft { get; init; }

    /// <summary>The hull's centreline under water from stern to bow, without keel or rudder: (z, depth below the waterline) in metres.</summary>
    public required Vector2[] Profile { get; init; }

    public required BoatPoints Points { get; init; }

    public SailPlan? Rig { get; init; }

    /// <summary>The hull from its bottom to the sheer, normalised, with few enough corners to collide by their convex hull.</summary>
    public required Mesh CollisionHull { get; init; }

    /// <summary>The closed outline in which the hull cuts a calm sea, as normalised (x, z).</summary>
    public required Vector2[] Waterline { get; init; }

    /// <summary>The normalised box around what stands on deck, without masts.</summary>
    public required Bounds Deckhouse { get; init; }

    /// <summary>A new draft, to go under an object that is scaled by a multiple of <see cref="Size"/>. Its parts are in metres.</summary>
    public SceneObject Build() => draft.CopyAsDraft();
}
