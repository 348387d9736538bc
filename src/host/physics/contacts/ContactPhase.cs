namespace Fairlead.Host;

/// <summary>Where a step finds two colliders in the life of their contact.</summary>
internal enum ContactPhase
{
    Begin,
    Stay,
    End,
}
