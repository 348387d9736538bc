/*
 * Collects a shape's triangles, turns them outwards together and works out a normal for each
 * triangle corner. The adding methods fill the list and drop slivers, Orient then reverses all of
 * the faces or none, and Normals reads the result. Orient must come before Normals, because
 * reversing a face also negates the normal that gets blended.
 */
namespace Fairlead.Host;

/// <summary>The faces of one shape, gathered so that they can be turned outwards and shaded together.</summary>
internal sealed class FaceGroup
{
    private const float WeldsPerUnit = 4096f;
    private const float SmallestAreaSquared = 1e-16f;

    public List<MeshFace> Faces { get; } = [];

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Finish finish)
    {
        // The cross product of the diagonals gives both halves one normal, even where two
        // neighbouring corners coincide and one half is dropped.
        var normal = Vector3.Cross(c - a, d - b);
        Add(a, b, c, normal, finish);
        Add(a, c, d, normal, finish);
    }

    public void AddPolygon(IReadOnlyList<Vector3> corners, Finish finish)
    {
        var normal = Triangulation.AreaNormal(corners);
        foreach (var (a, b, c) in Triangulation.Of(corners))
        {
            Add(corners[a], corners[b], corners[c], normal, finish);
        }
    }

    /// <summary>Turns the faces towards a direction or, without one, away from the middle of the shape.</summary>
    public void Orient(Vector3? facing)
    {
        var middle = Faces.Aggregate(Vector3.Zero, (sum, face) => sum + face.A + face.B + face.C) / (3f * Faces.Count);
        // For a closed shape this is six times its signed volume, so a negative sum means the
        // faces wind inwards. With no faces it is 0 and nothing turns.
        var outwards = Faces.Sum(face => Vector3.Dot(Vector3.Cross(face.B - face.A, face.C - face.A), facing ?? face.A - middle));
        for (var i = 0; outwards < 0f && i < Faces.Count; i++)
        {
            Faces[i] = Faces[i].Reversed;
        }
    }

    /// <summary>Three normals a face. Faces that meet at less than the crease angle are shaded as one smooth surface.</summary>
    public Vector3[] Normals(float creaseDegrees)
    {
        if (creaseDegrees <= 0f)
        {
            return [.. Faces.SelectMany(face => Enumerable.Repeat(face.Normal, 3))];
        }

        var normals = new Vector3[Faces.Count * 3];
        var limit = Maths.Cos(creaseDegrees);
        var corners = Enumerable.Range(0, normals.Length).ToArray();
        // Weighting by angle makes the cut of a quad irrelevant: a square's corner counts 90
        // degrees whether one triangle fills it or two of 45.
        var weights = corners.Select(corner => Faces[corner / 3].AngleAt(corner)).ToArray();
        foreach (var meeting in corners.GroupBy(corner => Vector3.Round(Faces[corner / 3][corner] * WeldsPerUnit)))
        {
            foreach (var corner in meeting)
            {
                var own = Faces[corner / 3].Normal;
                var sum = Vector3.Zero;
                foreach (var other in meeting)
                {
                    var normal = Faces[other / 3].Normal;
                    // At a crease of 50 degrees the limit is about 0.64, so faces at right angles,
                    // with a dot product of 0, stay sharp.
                    sum += Vector3.Dot(own, normal) >= limit ? normal * weights[other] : Vector3.Zero;
                }

                normals[corner] = sum.Normalized == Vector3.Zero ? own : sum.Normalized;
            }
        }

        return normals;
    }

    private void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Finish finish)
    {
        // The cross product is twice the area, so this drops triangles whose doubled area is at
        // most 1e-8.
        if (Vector3.Cross(b - a, c - a).LengthSquared() > SmallestAreaSquared && normal.LengthSquared() > SmallestAreaSquared)
        {
            Faces.Add(new MeshFace(a, b, c, Vector3.Normalize(normal), finish));
        }
    }
}
