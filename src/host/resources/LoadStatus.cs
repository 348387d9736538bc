namespace Fairlead.Host;

/// <summary>Where a <see cref="Loading{T}"/> stands.</summary>
public enum LoadStatus
{
    Pending,
    Succeeded,
    Failed,
}
