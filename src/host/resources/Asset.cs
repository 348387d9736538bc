namespace Fairlead.Host;

/// <summary>Something that objects share: copying a tree copies the reference, never the asset.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";
}
