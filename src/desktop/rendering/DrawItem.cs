namespace Fairlead.Desktop;

/// <summary>A run of triangles with one material. Items sort into the order in which they are drawn.</summary>
internal readonly record struct DrawItem(
    long SortKey, View View, Material Material, Texture? Picture, SurfaceFeatures Features, GpuMesh Mesh, int FirstIndex, int IndexCount)
    : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => SortKey != other.SortKey ? SortKey.CompareTo(other.SortKey) : FirstIndex - other.FirstIndex;
}
