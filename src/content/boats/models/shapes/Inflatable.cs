/*
 * Sweeps one tube from the starboard quarter round the bow to the port quarter, adds a tapered
 * cone at each after end and, if a finish is given, a thin strake along the outside.
 */
namespace Fairlead.Content;

/// <summary>The tube of an inflatable boat, round its origin.</summary>
internal static class Inflatable
{
    public static void Draw(MeshBuilder mesh, float length, float beam, float radius, int sides, Finish? strake = null)
    {
        // The path is the tube's centreline, so it stays one radius inside the beam and length: a
        // beam of 1.5 and radius 0.2 give x = 0.55.
        var (x, z) = (beam / 2f - radius, length / 2f - radius);
        var bow = Outlines.Sample(0f, 90f, sides * 2 / 3, angle => new Vector3(
            angle < 90f ? x * Maths.Cos(angle) : 0f, 0.3f * radius * Maths.Sin(angle), z * Maths.Sin(angle)));
        Vector3[] half = [new(x, 0f, 1.5f * radius - length / 2f), .. bow];
        var path = half.WithMirrorImage();
        mesh.Tube(path, radius, sides);
        mesh.Mirrored(side => side.Cylinder(path[0], path[0] with { Z = -length / 2f }, radius, sides, 0.3f * radius));
        if (strake is { } finish)
        {
            mesh.Use(finish).Tube([.. path.Select((point, i) => point + 0.95f * radius * Outwards(i))], 0.22f * radius, 4);
        }

        Vector3 Outwards(int i) => Vector3.Cross(Vector3.Up, path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized;
    }
}
