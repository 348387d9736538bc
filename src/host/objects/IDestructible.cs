namespace Fairlead.Host;

/// <summary>Something that references can outlive.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}
