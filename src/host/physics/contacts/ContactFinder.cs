using Jitter2.Collision;

namespace Fairlead.Host;

/// <summary>
/// Works out where the shapes of a pair touch, or will within the step. Looking ahead is what keeps a fast hull from passing
/// through a thin pontoon.
/// </summary>
internal static class ContactFinder
{
    private const int MostPatchPoints = 16;

    /// <summary>Cosine of the widest angle between a contact and a triangle's front; a more sideways one belongs to a neighbour or a seam.</summary>
    private const float LeastFacing = 0.5f;

    /// <summary>Shapes that draw together more slowly than this may just as well be held as they are.</summary>
    private const float LeastClosingSpeed = 0.3f;

    private static readonly ConvexCore Triangle = new();
    private static readonly List<int> NearTriangles = [];

    public static void Examine(ContactPair pair, float seconds)
    {
        if (pair.B.Triangles is { } triangles)
        {
            ExamineMesh(pair, triangles, seconds);
            return;
        }

        var closest = Proximity.Between(pair.A.Core, pair.A.Pose, pair.B.Core, pair.B.Pose);
        if (pair.IsTrigger)
        {
            pair.IsTouching = closest.Gap <= 0f;
        }
        else if (closest.Normal != Vector3.Zero && IsWithinReach(pair, closest, seconds) && !PassesBy(pair, closest))
        {
            AddPatch(pair, 0, closest, pair.B.Core, pair.B.Pose);
        }
    }

    private static Vector3 Approach(ContactPair pair, in Proximity closest) => pair.A.VelocityAt(closest.OnA) - pair.B.VelocityAt(closest.OnB);

    // The lookout is generous because a joint or another contact may yet speed either body up.
    private static bool IsWithinReach(ContactPair pair, in Proximity closest, float seconds) =>
        closest.Gap <= pair.TouchingGap + (pair.A.VelocityAt(closest.OnA).Length() + pair.B.VelocityAt(closest.OnB).Length()) * seconds;

    /// <summary>Whether the shapes draw together but will miss, as when a hull slides along one pontoon towards the corner of the next.</summary>
    private static bool PassesBy(ContactPair pair, in Proximity closest)
    {
        var approach = Approach(pair, closest);
        if (closest.Gap <= 0f || Vector3.Dot(approach, closest.Normal) < LeastClosingSpeed)
        {
            return false;
        }

        var (a, b) = (pair.A.Pose, pair.B.Pose);
        return !NarrowPhase.Sweep(
            new ConvexCore.Padded(pair.A.Core), new ConvexCore.Padded(pair.B.Core), a.Rotation, b.Rotation, a.Position, b.Position,
            approach, Vector3.Zero, out _, out _, out _, out _);
    }

    private static void ExamineMesh(ContactPair pair, TriangleTree triangles, float seconds)
    {
        var toWorld = pair.B.ShapeToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toMesh))
        {
            return;
        }

        var box = pair.A.WorldBoundingBox;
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
        var (core, pose, front) = (pair.A.Core, pair.A.Pose, Vector3.Normalize(facet.Front));
        var lowest = pose.ToWorld(core.Furthest(pose.Rotation.Inverted * -front)) - front * core.Radius;
        var height = Vector3.Dot(lowest - facet.A, front);
        var closest = new Proximity(lowest, lowest - front * height, -front, height);
        if (!IsWithinReach(pair, closest, seconds))
        {
            return;
        }

        var trianglePose = RigidPose.Identity with { Position = facet.A };
        Triangle.Set([Vector3.Zero, facet.B - facet.A, facet.C - facet.A], Matrix4x4.Identity, radius: 0f);
        if (pair.IsTrigger)
        {
            pair.IsTouching = pair.IsTouching || Proximity.Between(core, pose, Triangle, trianglePose).Gap <= 0f;
            return;
        }

        var isBehind = Vector3.Dot(pose.ToWorld(core.Bounds.Center) - facet.A, front) < 0f;
        if (isBehind || !facet.Covers(lowest))
        {
            var rim = Proximity.Between(core, pose, Triangle, trianglePose);
            if (Vector3.Dot(rim.Normal, -front) < LeastFacing || !IsWithinReach(pair, rim, seconds))
            {
                return;
            }

            closest = rim with { Normal = -front };
        }

        AddPatch(pair, index, closest, Triangle, trianglePose);
    }

    /// <summary>Spreads a contact over the area where two faces or edges lie against each other.</summary>
    private static void AddPatch(ContactPair pair, int patch, in Proximity closest, ConvexCore coreB, in RigidPose poseB)
    {
        var (coreA, poseA, normal) = (pair.A.Core, pair.A.Pose, closest.Normal);
        if (coreA.Count == 1 || coreB.Count == 1)
        {
            pair.AddPatch(patch, closest, [closest]);
            return;
        }

        var (paddingA, paddingB) = (normal * coreA.Radius, normal * coreB.Radius);
        var manifold = default(CollisionManifold);
        manifold.BuildManifold(
            coreA, coreB, poseA.Rotation, poseB.Rotation, poseA.Position, poseB.Position, closest.OnA - paddingA, closest.OnB + paddingB, normal);

        Span<Proximity> points = stackalloc Proximity[MostPatchPoints];
        var count = Math.Min(manifold.Count, MostPatchPoints);
        for (var i = 0; i < count; i++)
        {
            var (onA, onB) = ((Vector3)manifold.ManifoldA[i] + paddingA, (Vector3)manifold.ManifoldB[i] - paddingB);
            points[i] = new Proximity(onA, onB, normal, MathF.Max(Vector3.Dot(onB - onA, normal), closest.Gap));
        }

        pair.AddPatch(patch, closest, count > 0 ? points[..count] : [closest]);
    }
}
