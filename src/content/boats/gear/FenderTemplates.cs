/*
 * Builds the fenders of a boat as templates, along with a slippery roof over the deck and an
 * off-screen studio for the fenders' icons. The three asset methods share Build, which joins a
 * fender body to a line, adds a kinematic handle, and passes the body to a callback that adds the
 * colliders and the matching collision component. CylinderMesh and BallMesh give the look and
 * Barrel a simpler shape to collide by, with widths taken from the same radius constants. The
 * cylinder comes plain or rigged with bones.
 */
namespace Fairlead.Content;

/// <summary>The fenders of the player's boats. They are built about one unit thick; a boat's document scales them across.</summary>
public static class FenderTemplates
{
    /// <summary>
    /// Also part of the asset paths, so a new value renames the plain and the rigged asset and the
    /// root object of both.
    /// </summary>
    public const string Cylinder = "Fender";
    public const string Ball = "FenderBall";

    /// <summary>
    /// The fender body's own; its line weighs half as much, 2.
    /// </summary>
    private const float Mass = 4f;
    private const float Radius = 0.62f;
    /// <summary>
    /// Sets the collider's length and the height of the eye together. The mesh has heights of its
    /// own, up to 0.71 from the centre, and must be changed along with it.
    /// </summary>
    private const float Height = 1.4f;
    private const float BallRadius = 0.85f;
    private const float BallHeight = 1.3f;
    private const int Sides = 12;

    private const int BonesPerRing = 6;
    /// <summary>
    /// The three rings lie at -0.3, 0 and 0.3, inside the barrel's straight part, which ends at
    /// 0.33 * 1.4 = 0.462 each way.
    /// </summary>
    private const float RingSpacing = 0.3f;

    /// <summary>Far below anything that another camera sees.</summary>
    private static readonly Vector3 StudioPlace = new(500f, -3000f, 0f);

    private static readonly Surface Vinyl = new("Fender") { Friction = 0.15f };
    /// <summary>
    /// The same instance goes on the roof's collider and, as FenderHelper, into the collision
    /// component of both cylinder fenders.
    /// </summary>
    private static readonly Surface Helper = new("FenderHelper") { Friction = 0f };
    private static readonly Material Lanyard = new() { Name = "Lanyard", Color = Color.Hex(0x24407A), Smoothness = 0.05f };

    /// <summary>The kinds in the order of their icons.</summary>
    public static IReadOnlyList<string> Kinds { get; } = [Cylinder, Ball];

    /// <summary>A slippery roof over the deck, off which a fender that is being placed slides overboard.</summary>
    public static SceneObject AddHelper(SceneObject boat, BoatModel model)
    {
        Physics.SetLayerCollidesOnlyWith(Layer.FenderHelper, Layers.Mask(Layer.Fender));
        // A normalised height, like the hull's corners it is compared with: if the lowest fender
        // point is at 0.5, corners above 0.4 become the eaves, drawn in by 2 or 3 percent.
        var deck = model.Points.Fenders.Min(point => point.Y) * 0.8f;
        var eaves = model.CollisionHull.Positions.Where(point => point.Y > deck).Select(point => point * new Vector3(0.97f, 1f, 0.98f));
        Vector3[] roof = [.. eaves, new(0f, 3f, -0.3f), new(0f, 3f, 0.2f)];
        // The two ridge points at y 3 stand three boat heights up, so the convex hull falls
        // steeply from them to the eaves. The product with the size turns normalised points into
        // world units.
        var shape = new HullShape([.. roof.Select(point => point * model.Size * PlayerBoatTemplates.UnitsPerMetre)]);
        return boat.AddChild(new SceneObject("FenderHelper") { Layer = Layer.FenderHelper, Active = false })
            .With(new Body { IsKinematic = true }, new Collider(shape) { Surface = Helper });
    }

    /// <summary>
    /// The exhibits stand 5 units apart along x, the cylinder at 0 and the ball at 5, and the
    /// camera hangs on a rig of its own, apart from both.
    /// </summary>
    public static void AddIconStudio(SceneObject stage)
    {
        var studio = stage.AddChild(new SceneObject("FenderIcons") { Layer = Layer.UI, LocalPosition = StudioPlace });
        var rig = studio.AddChild("Rig");
        // Disabled, it draws nothing until something turns it on. The transparent background
        // leaves the space around a fender clear.
        var camera = rig.AddChild("Camera").With(new Camera
        {
            Enabled = false,
            Orthographic = true,
            OrthographicSize = 0.8f,
            Far = 10f,
            CullingMask = Layers.Mask(Layer.UI),
            Background = Background.Color,
            BackgroundColor = Color.Transparent,
            ShowsFog = false,
            ShowsShadows = false,
        });
        camera.LocalPosition = Vector3.Back * 5f;
        studio.AddChild("Light").With(new Light { Kind = LightKind.Directional }).LocalEuler = new Vector3(25f, 30f, 0f);
        // The index picks the exhibit's name from Kinds, so the meshes must be listed in the order
        // of Kinds.
        studio.Add(new FenderIcon { RigTransform = rig, Items = [Exhibit(CylinderMesh(), 0), Exhibit(BallMesh(), 1)] });

        FenderIcon.Item Exhibit(MeshBuilder mesh, int index)
        {
            var model = studio.AddChild(Kinds[index]).With(mesh.ToView());
            (model.LocalPosition, model.LocalScale) = (Vector3.Right * (5f * index), new Vector3(0.55f, 1f, 0.55f));
            return new FenderIcon.Item(model);
        }
    }

    [Asset("DynamicTemplates/" + Cylinder)]
    private static SceneObject BuildPlain() => Build(Cylinder, CylinderMesh(), Height, body => body.With(
        new Collider(Barrel(Radius, Height)) { Surface = Vinyl },
        new FenderCollision
        {
            FenderHelper = Helper,
            SqueezeThresholdFactor = 12f,
            SqueezeForceFactor = 0.002f,
            SqueezeMinSize = 0.75f,
            SqueezeDragFactor = 1f,
            SqueezeSoundFactor = 0.004f,
        }));

    [Asset("DynamicTemplates/" + Cylinder + "-Rigged")]
    private static SceneObject BuildRigged() => Build(Cylinder, CylinderMesh(), Height, body =>
    {
        // The skin and the collision component are given this one object, so both work on the same
        // bones.
        var bones = AddBones(body);
        // Scaled by 0.31, the barrel of radius 1 and height 2.4 comes out 0.31 by 0.744. It serves
        // only as a template and is not a child of the fender.
        var knuckle = new SceneObject("BoneCollider") { Layer = Layer.Fender, Tag = body.Tag, LocalScale = new Vector3(Radius / 2f) };
        knuckle.Add(new Collider(Barrel(1f, 2.4f)) { Surface = Vinyl });
        body.Add(new Collider(Barrel(Radius, Height)) { Surface = Vinyl });
        // 1.3 times as wide as the fender, a radius of 0.806. As a trigger it notices what comes
        // near without pushing it away.
        body.AddChild("Neighbourhood").Add(new Collider(Barrel(1.3f * Radius, Height)) { IsTrigger = true });
        body.With(new FenderSkin { Bones = bones }, new FenderCollision_Rigged
        {
            Bones = bones,
            BoneColliderTemplate = new Template(knuckle),
            BoneEndScaling = 1f / Radius,
            FenderHelper = Helper,
            SqueezeThresholdFactor = 12f,
            SqueezeForceMultiplier = 0.002f,
            SqueezeSoundFactor = 0.004f,
            UnsqueezeMultiplier = 0.6f,
            meshSqueezeMinimum = 0.7f,
        });
    });

    [Asset("DynamicTemplates/" + Ball)]
    private static SceneObject BuildBall() => Build(Ball, BallMesh(), BallHeight, body =>
        body.With(new Collider(Barrel(BallRadius, BallHeight)) { Surface = Vinyl }, new FenderCollision_Mesh()));

    /// <summary>
    /// The height must be that of the collider, as the eye is placed at its upper tip.
    /// </summary>
    private static SceneObject Build(string name, MeshBuilder mesh, float height, Action<SceneObject> addCollision)
    {
        // Fenders are not in their own mask, so they pass through one another. This mask names the
        // helper and AddHelper's names the fender, so the pair still collides whichever call comes
        // last.
        Physics.SetLayerCollidesOnlyWith(
            Layer.Fender, Layers.Mask(Layer.Default, Layer.Player, Layer.Boat, Layer.Dock, Layer.Land, Layer.FenderHelper));
        var root = new SceneObject(name) { Layer = Layer.Fender };
        var body = root.AddChild("MyFender").With(new Body { Mass = Mass, AngularDrag = 6f, MaxSeparationSpeed = 2f }, mesh.ToView());
        var line = root.AddChild("MyLine").With(
            new Body { Mass = Mass / 2f, AngularDrag = 6f },
            new BallJoint { ConnectedAnchor = Vector3.Zero },
            new LineView { Material = Lanyard, Width = 0.04f, InWorldSpace = false, PointCount = 2, MaxDistance = 90f });
        var handle = root.AddChild("MyHandle").With(new Body { IsKinematic = true });
        // The body hangs half its height below the root, 0.7 for the cylinder, which puts its eye
        // at the line's origin. The joint thus starts unstretched.
        var eye = Vector3.Up * (height / 2f);
        (body.Tag, body.LocalPosition) = (BoatFloat.IgnoreCollisionTag, -eye);
        body.Add(new BallJoint { ConnectedBody = line.Require<Body>(), Anchor = eye, ConnectedAnchor = Vector3.Zero });
        // Runs after the tag is set, because the rigged fender's callback copies the body's tag to
        // its knuckle.
        addCollision(body);
        body.Add(new RemoteConfigLink { ParameterPrefix = "fender." });
        return root.With(new Fender { MyFender = body, MyLine = line, MyHandle = handle });
    }

    /// <summary>
    /// Makes three rings of six, 18 bones in all, ordered ring by ring from the bottom.
    /// </summary>
    private static SceneObject AddBones(SceneObject body)
    {
        var bones = body.AddChild("Bones");
        foreach (var height in (float[])[-RingSpacing, 0f, RingSpacing])
        {
            foreach (var outwards in Outlines.Circle(1f, BonesPerRing).AtHeight(0f))
            {
                // The bone's y axis points outwards and its z axis up the fender, so an end at y =
                // Radius lies on the skin, 0.62 from the middle.
                var bone = bones.AddChild("Bone");
                (bone.LocalPosition, bone.LocalRotation) = (Vector3.Up * height, Quaternion.LookAlong(Vector3.Up, outwards));
                bone.AddChild("End").LocalPosition = Vector3.Up * Radius;
            }
        }

        return bones;
    }

    /// <summary>Unlike a capsule, it keeps its length when it is scaled across.</summary>
    private static HullShape Barrel(float radius, float height) => new(
    [
        .. Outlines.Circle(radius, Sides).AtHeight(0.33f * height),
        .. Outlines.Circle(radius, Sides).AtHeight(-0.33f * height),
        Vector3.Up * (height / 2f),
        Vector3.Down * (height / 2f),
    ]);

    /// <summary>
    /// The upper half is mirrored about the added ring at y 0, which gives 17 rings from -0.71 to
    /// 0.71. Radii are shares of Radius, but heights are already in units.
    /// </summary>
    private static MeshBuilder CylinderMesh()
    {
        (float Radius, float Y)[] half =
            [(1f, 0.16f), (1f, 0.32f), (0.98f, 0.44f), (0.82f, 0.54f), (0.5f, 0.6f), (0.24f, 0.63f), (0.2f, 0.7f), (0f, 0.71f)];
        (float Radius, float Y)[] profile = [.. half.Reverse().Select(ring => ring with { Y = -ring.Y }), (1f, 0f), .. half];
        return new MeshBuilder().Lathe(
            [.. profile.Select(ring => (ring.Radius * Radius, ring.Y))],
            Sides, paint: row => row is < 5 or > 10 ? Palette.Navy : Palette.Gelcoat);
    }

    /// <summary>
    /// Listed from the bottom up. The narrow neck at y 0.65 is where Build puts the eye, half of
    /// BallHeight above the centre.
    /// </summary>
    private static MeshBuilder BallMesh()
    {
        (float Radius, float Y)[] profile =
        [
            (0f, -0.62f), (0.5f, -0.56f), (0.86f, -0.38f), (1f, -0.14f), (0.92f, 0.1f),
            (0.62f, 0.33f), (0.24f, 0.52f), (0.16f, 0.65f), (0f, 0.66f),
        ];
        return new MeshBuilder().Lathe(
            [.. profile.Select(ring => (ring.Radius * BallRadius, ring.Y))],
            Sides, paint: row => row > 4 ? Palette.Navy : Palette.SignalOrange);
    }
}
