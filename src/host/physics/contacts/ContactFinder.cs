using Jitter2.Collision;

namespace Fairlead.Host;

/// <summary>
/// Works out where the shapes of a pair touch, or will within the step. Looking ahead is what keeps a fast hull from passing
/// through a thin pontoon.
/// </summary>
internal static class ContactFinder
{
    /// <summary>Corners this close behind the nearest one share in a contact, and more of them at speed.</summary>
    private const float PatchDepth = 0.05f;

    private const float GroundThickness = 1f;

    /// <summary>
    /// Cosine of the widest angle between a contact and a triangle's front; a more sideways one belongs to a neighbour or a seam.
    /// </summary>
    private const float LeastFacing = 0.5f;

    /// <summary>Shapes that draw together more slowly than this may just as well be held as they are.</summary>
    private const float LeastClosingSpeed = 0.02f;

    /// <summary>Below this share of their relative speed, shapes are sliding on each other rather than drawing together.</summary>
    private const float LeastClosingShare = 0.02f;

    private static readonly ConvexCore Triangle = new();
    private static readonly List<int> NearTriangles = [];
    private static readonly List<Proximity> Points = [];

    /// <summary>Returns whether the pair kept its last answer because neither collider has moved.</summary>
    public static bool Examine(ContactPair pair, float seconds)
    {
        // Most pairs in a harbour are a bollard's trigger and the quay that it stands on.
        if (pair.IsTrigger && !pair.NoteMovement())
        {
            pair.IsTouching = pair.WasTouching;
            return true;
        }

        if (pair.B.Triangles is { } triangles)
        {
            ExamineMesh(pair, triangles, seconds);
        }
        else if (!IsStillOutOfReach(pair, seconds))
        {
            ExamineSolids(pair, seconds);
        }

        return false;
    }

    /// <summary>Tries the direction that last parted the shapes, at a fraction of the cost of searching for their closest points.</summary>
    private static bool IsStillOutOfReach(ContactPair pair, float seconds)
    {
        var axis = pair.PartingAxis;
        var reach = pair.IsTrigger ? 0f : pair.TouchingGap + (pair.A.TopSpeed + pair.B.TopSpeed) * seconds;
        return axis != Vector3.Zero && Vector3.Dot(pair.B.Solid.Furthest(-axis) - pair.A.Solid.Furthest(axis), axis) > reach;
    }

    private static void ExamineSolids(ContactPair pair, float seconds)
    {
        if (pair.IsTrigger)
        {
            (pair.IsTouching, pair.PartingAxis) = (Proximity.Overlap(pair.A.Solid, pair.B.Solid, out var axis), axis);
            return;
        }

        var closest = Proximity.Between(pair.A.Solid, pair.B.Solid);
        pair.PartingAxis = closest.Gap > pair.TouchingGap ? closest.Normal : Vector3.Zero;
        if (closest.Normal != Vector3.Zero && IsWithinReach(pair, closest, seconds) && !PassesBy(pair, closest, seconds))
        {
            AddPatch(pair, 0, closest, pair.B.Solid, seconds);
        }
    }

    private static Vector3 Approach(ContactPair pair, in Proximity closest) =>
        pair.A.VelocityAt(closest.OnA) - pair.B.VelocityAt(closest.OnB);

    // The lookout is generous because a joint or another contact may yet speed either body up.
    private static bool IsWithinReach(ContactPair pair, in Proximity closest, float seconds) =>
        closest.Gap <= pair.TouchingGap + (pair.A.VelocityAt(closest.OnA).Length() + pair.B.VelocityAt(closest.OnB).Length()) * seconds;

    /// <summary>
    /// Whether the shapes draw together but will not meet like this, as when a hull slides along one pontoon towards the next.
    /// </summary>
    private static bool PassesBy(ContactPair pair, in Proximity closest, float seconds)
    {
        // This step's pushes are left out: what the body slides on is about to cancel them.
        var drift = pair.A.DriftAt(closest.OnA) - pair.B.DriftAt(closest.OnB);
        if (closest.Gap <= 0f || Vector3.Dot(drift, closest.Normal) < MathF.Max(LeastClosingSpeed, LeastClosingShare * drift.Length()))
        {
            return false;
        }

        var (a, b) = (pair.A.Pose, pair.B.Pose);
        var meets = NarrowPhase.Sweep(
            new ConvexCore.Padded(pair.A.Core), new ConvexCore.Padded(pair.B.Core), a.Rotation, b.Rotation, a.Position, b.Position,
            drift, Vector3.Zero, out _, out _, out _, out var meetingTime);
        return !meets || (meetingTime > 2f * seconds && meetingTime * Vector3.Dot(drift, closest.Normal) > 2f * closest.Gap);
    }

    private static void ExamineMesh(ContactPair pair, TriangleTree triangles, float seconds)
    {
        var box = pair.A.WorldBoundingBox;
        var toWorld = pair.B.ShapeToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toMesh))
        {
            return;
        }

        NearTriangles.Clear();
        triangles.Collect(Bounds.FromCorners(box.Min, box.Max).Transformed(toMesh), NearTriangles);
        var isMirrored = toWorld.GetDeterminant() < 0f;
        foreach (var index in NearTriangles)
        {
            ExamineTriangle(pair, index, triangles[index].Transformed(toWorld, isMirrored), seconds);
        }
    }

    // Contacts always push along the triangle's front, so the seams between triangles cannot snag a hull.
    private static void ExamineTriangle(ContactPair pair, int index, in Facet facet, float seconds)
    {
        var (solid, front) = (pair.A.Solid, Vector3.Normalize(facet.Front));
        var lowest = solid.Furthest(-front);
        var height = Vector3.Dot(lowest - facet.A, front);
        var closest = new Proximity(lowest, lowest - front * height, -front, height);
        if (!IsWithinReach(pair, closest, seconds))
        {
            return;
        }

        Triangle.Set([Vector3.Zero, facet.B - facet.A, facet.C - facet.A], Matrix4x4.Identity, radius: 0f);
        var triangle = new PosedCore(Triangle, RigidPose.Identity with { Position = facet.A });
        if (pair.IsTrigger)
        {
            pair.IsTouching = pair.IsTouching || Proximity.Overlap(solid, triangle, out _);
            return;
        }

        if (!facet.Covers(lowest) || IsBehind(solid, facet.A, front))
        {
            closest = Proximity.Between(solid, triangle);
            if (Vector3.Dot(closest.Normal, -front) < LeastFacing || !IsWithinReach(pair, closest, seconds))
            {
                return;
            }
        }

        AddPatch(pair, index, closest with { Normal = -front }, triangle, seconds);
    }

    /// <summary>What is behind a wall is left there, but what has sunk a little into the ground is lifted out.</summary>
    private static bool IsBehind(in PosedCore solid, Vector3 onPlane, Vector3 front) =>
        Vector3.Dot(solid.Pose.ToWorld(solid.Core.Bounds.Center) - onPlane, front) < (front.Y > LeastFacing ? -GroundThickness : 0f);

    private static void AddPatch(ContactPair pair, int patch, in Proximity closest, in PosedCore b, float seconds)
    {
        Points.Clear();
        FacePatch.Spread(closest, pair.A.Solid, b, PatchDepth + Approach(pair, closest).Length() * seconds, Points);
        Points.Add(closest);
        pair.AddPatch(patch, closest, Points);
    }
}
