namespace Fairlead.Content;

/// <summary>The tube of an inflatable boat, round its origin.</summary>
internal static class Inflatable
{
    public static void Draw(MeshBuilder mesh, float length, float beam, float radius, int sides)
    {
        var (x, z) = (beam / 2f - radius, length / 2f - radius);
        Vector3[] half = [new(x, 0f, -z + radius), new(x, 0.1f * radius, 0.4f * z), new(0.45f * x, 0.7f * radius, z)];
        var path = half.WithMirrorImage();
        mesh.Tube(sides > 4 ? Outlines.Bent(path, 0.2f * length, sides / 3) : path, radius, sides);
        mesh.Mirrored(side => side.Cylinder(half[0] + 0.03f * Vector3.Forward, half[0] with { Z = -length / 2f }, radius, sides, 0.3f * radius));
    }
}
