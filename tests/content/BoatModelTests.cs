/*
 * Checks the boat models by measuring them: mounting points must agree with the hull, light pools
 * must fall beside the boat, and moored boats must keep to a triangle budget. Each theory runs
 * once per boat key. Points are stored relative to the model's size, so they are multiplied by it
 * before anything is measured in metres. DistanceToSolid casts a ray at the hull's opaque
 * triangles and serves as the ruler for the deck and the view.
 */
namespace Fairlead.Tests;

public sealed class BoatModelTests
{
    public static TheoryData<string> PlayerKeys => [.. BoatModels.PlayerKeys];

    public static TheoryData<string> MooredKeys => [.. BoatModels.MooredKeys];

    [Theory]
    [MemberData(nameof(PlayerKeys))]
    public void CleatsStandOnTheDeckAndTheHelmsmanSeesTheHorizon(string key)
    {
        var model = BoatModels.Get(key);
        var hull = HullOf(model);
        foreach (var cleat in model.Points.Cleats)
        {
            // The ray starts 0.1 m above the cleat, so a cleat right on the deck measures 0.1,
            // give or take 0.02. If there is no deck below, the distance is infinite and the check
            // fails.
            Assert.Equal(0.1f, DistanceToSolid(hull, cleat * model.Size + 0.1f * Vector3.Up, Vector3.Down), 0.02f);
        }

        // Looks to both sides of straight ahead, which itself is not tried. A ray that hits
        // nothing returns infinity and passes.
        foreach (var bearing in (float[])[-12f, -7f, 7f, 12f])
        {
            var distance = DistanceToSolid(hull, model.Points.HelmEye * model.Size, Quaternion.FromYaw(bearing) * Vector3.Forward);
            Assert.True(distance > 3f, $"The view at {bearing} degrees ends after {distance} m.");
        }
    }

    [Theory]
    [MemberData(nameof(PlayerKeys))]
    public void TheDocumentsPointsLieOnTheModel(string key)
    {
        const float ToleranceMetres = 0.03f;
        var model = BoatModels.Get(key);
        var document = JsonFields.Read<BoatParam>(JsonNode.Parse(Assets.ReadText($"Config/Boat/{key}")!));

        Assert.Equal(model.Size, document.Size);
        Assert.Equal(model.Points.HelmWalkIndex, document.Helms[0].WalkingPoint);
        AssertNear(model.Points.Walk, document.WalkingPoints);
        AssertNear(model.Points.Cleats, document.LineMountPoints.Select(cleat => cleat.Position));
        AssertNear(model.Points.Fenders, document.FenderPoints.Select(fender => fender.Position));

        // Scaling the difference first makes the tolerance 3 cm along each axis: on a length of 10
        // m, the stored value must be less than 0.003 off. Number and order of the points must
        // match too.
        void AssertNear(Vector3[] expected, IEnumerable<Vector3> actual) =>
            Assert.Equal(expected, actual, (a, b) => ((a - b) * model.Size).Length() < ToleranceMetres);
    }

    [Theory]
    [MemberData(nameof(PlayerKeys))]
    public void SidelightPoolsLightTheWaterBesideTheBoatButNoneOfIt(string key)
    {
        const float BesideMetres = 1.5f;
        var boat = PlayerBoatTemplates.Build(key);
        var pools = boat.GetAllBelow<Light>(includeInactive: true).Where(light => light.SceneObject.Name.EndsWith("Pool")).ToList();
        var surfaces = boat.GetAllBelow<MeshView>(includeInactive: true)
            .SelectMany(view => view.Mesh!.Positions.Select(view.SceneObject.PointToWorld)).ToList();

        // Guards the loop below, which would pass without checking anything if no light were
        // found.
        Assert.Equal(2, pools.Count);
        foreach (var pool in pools)
        {
            var (lamp, reach) = (pool.SceneObject.Position, pool.Range);
            // Measured to the vertices of the boat's meshes in world units, hence the conversion
            // of BesideMetres further down.
            var nearest = surfaces.Min(point => Vector3.Distance(point, lamp));
            Assert.True(nearest > reach, $"{pool.SceneObject.Name} reaches its own boat {reach - nearest} units short of its range.");
            Assert.True(nearest < reach + BesideMetres * PlayerBoatTemplates.UnitsPerMetre, $"{pool.SceneObject.Name} is {nearest} units off.");
            // At a height of at most 0.7 of its range, the light still covers a circle on the
            // plane y = 0 with a radius of about 0.71 of the range or more.
            Assert.InRange(lamp.Y, 0f, 0.7f * reach);
        }
    }

    [Theory]
    [MemberData(nameof(MooredKeys))]
    public void MooredBoatsAreCheapEnoughToFillAMarina(string key)
    {
        var hull = HullOf(BoatModels.Get(key));
        Assert.InRange(hull.Mesh!.TriangleCount, 1, 1600);
        Assert.InRange(hull.FarMeshes[0].Mesh.TriangleCount, 1, 260);
        Assert.Equal(hull.Mesh.Slots.Length, hull.FarMeshes[0].Mesh.Slots.Length);
    }

    private static MeshView HullOf(BoatModel model) => model.Build().RequireBelow(BoatParts.Hull).Require<MeshView>();

    /// <summary>
    /// Distance along the ray to the nearest opaque triangle that faces it, or infinity if there is
    /// none. It comes out in metres only if the direction has length 1.
    /// </summary>
    private static float DistanceToSolid(MeshView view, Vector3 from, Vector3 direction)
    {
        var mesh = view.Mesh!;
        var nearest = float.PositiveInfinity;
        // A slot and its material share an index. Blended surfaces are left out, so they do not
        // end a view.
        var opaque = mesh.Slots.Where((_, slot) => view.Materials[slot].Blend == Blend.Opaque);
        foreach (var triangle in opaque.SelectMany(slot => slot.Chunk(3)))
        {
            // Moving the corners so that the ray starts at the origin reduces the plane's equation
            // to the quotient below. A ray parallel to the plane gives infinity or NaN, neither of
            // which can lower the minimum.
            var (a, b, c) = (mesh.Positions[triangle[0]] - from, mesh.Positions[triangle[1]] - from, mesh.Positions[triangle[2]] - from);
            var front = Vector3.Cross(b - a, c - a);
            var distance = Vector3.Dot(a, front) / Vector3.Dot(direction, front);
            if (distance > 0f && Passes(a, b) && Passes(b, c) && Passes(c, a))
            {
                nearest = MathF.Min(nearest, distance);
            }
        }

        return nearest;

        // Tells whether the ray passes an edge on the inner side; zero counts, so a ray through a
        // shared edge is not lost. The three products add up to Dot(front, direction), so
        // triangles seen from behind are not hit.
        bool Passes(Vector3 start, Vector3 end) => Vector3.Dot(Vector3.Cross(start, end), direction) <= 0f;
    }
}
