namespace Fairlead.Content;

/// <summary>Where things are on a boat. Lists hold the starboard side, from stern to bow.</summary>
public sealed record BoatPoints
{
    public Vector3 HelmEye { get; init; }

    /// <summary>Eye positions of a walk along the deck.</summary>
    public Vector3[] Walk { get; init; } = [];

    /// <summary>The point of <see cref="Walk"/> that, taken as a walk input, leads to <see cref="HelmEye"/>.</summary>
    public int HelmWalkIndex { get; init; }

    public Vector3[] Cleats { get; init; } = [];
    public Vector3[] Fenders { get; init; } = [];

    /// <summary>Where the chain leaves the bow roller.</summary>
    public Vector3 Anchor { get; init; }

    public Vector3 StarboardLamp { get; init; }
    public Vector3 PortLamp => StarboardLamp with { X = -StarboardLamp.X };
    public Vector3 SternLamp { get; init; }

    /// <summary>Where the starboard sidelight's pool of light hangs: low, and far enough outboard that it reaches none of the boat.</summary>
    public Vector3 StarboardPool { get; init; }

    public Vector3 PortPool => StarboardPool with { X = -StarboardPool.X };
    public Vector3 MastheadLamp { get; init; }

    /// <summary>The top of the ensign staff.</summary>
    public Vector3 Ensign { get; init; }

    /// <summary>The middle of the row of engines: an outboard's steering pivot, or an inboard's propeller hub.</summary>
    public Vector3 EngineMount { get; init; }

    /// <summary>How far each of two engines sits from the centreline.</summary>
    public float EngineOffset { get; init; }

    public Vector3 Propeller { get; init; }
    public Vector3 Rudder { get; init; }
    public Vector3 BowThruster { get; init; }
    public Vector3 SternThruster { get; init; }

    internal BoatPoints DividedBy(Vector3 size) => this with
    {
        HelmEye = HelmEye / size,
        Walk = [.. Walk.Select(point => point / size)],
        Cleats = [.. Cleats.Select(point => point / size)],
        Fenders = [.. Fenders.Select(point => point / size)],
        Anchor = Anchor / size,
        StarboardLamp = StarboardLamp / size,
        SternLamp = SternLamp / size,
        StarboardPool = StarboardPool / size,
        MastheadLamp = MastheadLamp / size,
        Ensign = Ensign / size,
        EngineMount = EngineMount / size,
        EngineOffset = EngineOffset / size.X,
        Propeller = Propeller / size,
        Rudder = Rudder / size,
        BowThruster = BowThruster / size,
        SternThruster = SternThruster / size,
    };
}
