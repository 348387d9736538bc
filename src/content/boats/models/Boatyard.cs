namespace Fairlead.Content;

/// <summary>A boat under construction, in metres: its one fixed mesh, its moving parts and the points measured so far.</summary>
internal sealed class Boatyard(HullForm hull, Livery livery, Detail detail, params Material[] slots)
{
    /// <summary>World units of distance, for each metre of a boat's length, beyond which its far mesh shows.</summary>
    private const float FarDistancePerMetre = 16f;

    private const int ProfileStations = 16;

    /// <summary>The outline of what reaches below the hull's centreline, as (z, depth below the waterline).</summary>
    private readonly List<Vector2> _keel = [];

    private Bounds? _deckhouse;

    public HullForm Hull => hull;
    public Livery Livery => livery;
    public Detail Detail => detail;
    public MeshBuilder Mesh { get; } = new(slots);
    public SceneObject Root { get; } = new(BoatParts.Model);
    public BoatPoints Points { get; set; } = new();
    public SailPlan? Rig { get; set; }

    /// <summary>Builds a boat that is only seen from outside, drawing it once for near and once for far.</summary>
    public static BoatModel BuildNearAndFar(HullForm hull, Livery livery, float height, Material[] slots, Action<Boatyard> draw)
    {
        var near = new Boatyard(hull, livery, Detail.Near, slots);
        draw(near);

        // From afar the thin bands need no colours of their own, each of which would cost a draw call.
        var band = Palette.Matte(0x23304A);
        var farLivery = slots is [] ? livery : livery with { Stripe = band, Boot = band, Bottom = band };
        var far = new Boatyard(hull, farLivery, Detail.Far, near.Mesh.Materials);
        draw(far);
        return near.Launch(height, new FarMesh(FarDistancePerMetre * hull.Length, far.Mesh.ToMesh(BoatParts.Hull)));
    }

    public T ByDetail<T>(T far, T near, T aboard) => detail switch { Detail.Far => far, Detail.Near => near, _ => aboard };

    /// <summary>Adds a separate object whose mesh is drawn about its own origin.</summary>
    public SceneObject AddPart(string name, Vector3 position, Action<MeshBuilder> draw, SceneObject? parent = null)
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        var part = (parent ?? Root).AddChild(mesh.ToObject(name));
        part.LocalPosition = position;
        return part;
    }

    /// <summary>Counts starboard points, and their mirror images, to the deckhouse's box.</summary>
    public void MeasureDeckhouse(IReadOnlyList<Vector3> points)
    {
        var bounds = Bounds.Around(points.WithMirrorImage());
        _deckhouse = _deckhouse?.Including(bounds) ?? bounds;
    }

    /// <summary>Counts a keel's outline, as (z, depth below the waterline), to the hull's profile under water.</summary>
    public void LateralPlane(params Vector2[] outline)
    {
        _keel.AddRange(outline);
        _keel.Sort((a, b) => a.X.CompareTo(b.X));
    }

    /// <summary>Places cleats on the cap rail and fenders on the rub rail, by their z.</summary>
    public void Moorings(float[] cleats, float[] fenders) => Points = Points with
    {
        Cleats = [.. cleats.Select(z => hull.SheerAt(z, hull.CapWidth / 2f))],
        Fenders = [.. fenders.Select(z => hull.SheerAt(z))],
    };

    /// <summary>Lays the walk along the deck through the helm's eye point and four others.</summary>
    public void Walk(Vector3 helmEye, params Vector3[] others)
    {
        // The camera takes the helm point's normalised (x, z) as its walk input, and -1..1 spans the whole list.
        // Two copies of the eye point, on either side of where that input falls, make it stand exactly there.
        var index = (int)((helmEye.Z / hull.Length + 1f) / 2f * (others.Length + 1));
        Points = Points with
        {
            HelmEye = helmEye,
            HelmWalkIndex = index,
            Walk = [.. others[..index], helmEye, helmEye, .. others[index..]],
        };
    }

    /// <summary>Finishes the model. <paramref name="height"/> is the nominal height by which it is normalised.</summary>
    public BoatModel Launch(float height, params FarMesh[] farMeshes)
    {
        var size = new Vector3(hull.Beam, height, hull.Length);
        var mesh = Mesh.ToMesh(BoatParts.Hull);
        Root.AddChild(BoatParts.Hull).Add(new MeshView(mesh, Mesh.Materials) { FarMeshes = farMeshes });
        Root.LocalScale = Vector3.One / size;
        var house = _deckhouse ?? new Bounds(Vector3.Up * hull.MidHeight, size / 4f);
        return new BoatModel(Root)
        {
            Size = size,
            Draft = -mesh.Positions.Min(point => point.Y),
            Profile = Outlines.Sample(0f, 1f, ProfileStations, ProfileAt),
            Points = (Points with
            {
                BowThruster = new(0f, -0.5f * hull.Depth, 0.36f * hull.Length),
                SternThruster = new(0f, -0.3f * hull.Depth, -0.46f * hull.Length),
            }).DividedBy(size),
            Rig = Rig?.DividedBy(size),
            CollisionHull = HullSkin.CollisionMesh(hull, size),
            Waterline = [.. HullSkin.Waterline(hull).Select(point => (point / size).XZ)],
            Deckhouse = new Bounds(house.Center / size, house.Size / size),
        };
    }

    private Vector2 ProfileAt(float station)
    {
        var bottom = hull.Bottom(station, 0f);
        return new Vector2(bottom.Z, MathF.Max(-bottom.Y, KeelDepthAt(bottom.Z)));
    }

    private float KeelDepthAt(float z)
    {
        for (var i = 1; i < _keel.Count; i++)
        {
            if (z >= _keel[i - 1].X && z <= _keel[i].X)
            {
                return Maths.Lerp(_keel[i - 1].Y, _keel[i].Y, Maths.InverseLerp(_keel[i - 1].X, _keel[i].X, z));
            }
        }

        return 0f;
    }
}
