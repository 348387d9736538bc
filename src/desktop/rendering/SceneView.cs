namespace Fairlead.Desktop;

/// <summary>One picture of the world: a camera's, or its mirror image.</summary>
internal readonly record struct SceneView
{
    /// <summary>Distances in the content are meant for a field of view of 60 degrees; this is the tangent of its half.</summary>
    private const float UsualSpread = 0.57735f;

    /// <summary>Things that cover fewer pixels across than this, at a detail of 1, are left out.</summary>
    private const float SmallestPixels = 3f;

    public SceneView(Camera camera, Canvas3D canvas)
    {
        (Camera, Canvas, CullingMask, Detail) = (camera, canvas, camera.CullingMask, Quality.Current.Detail);
        Spread = camera.Orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * 0.5f * Maths.DegreesToRadians);
        Eye = new Viewpoint(camera.SceneObject.Position, camera.SceneObject.Rotation, camera.Orthographic, 2f * Spread / canvas.Height);
        WorldToEye = Matrix4x4.CreateLookToLeftHanded(Eye.Position, Eye.Forward, Eye.Up);
        var (width, height) = (2f * Spread * canvas.Width / canvas.Height, 2f * Spread);
        Projection = ToClipDepth(camera.Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(width, height, camera.Near, camera.Far)
            : Matrix4x4.CreatePerspectiveLeftHanded(width * camera.Near, height * camera.Near, camera.Near, camera.Far));
    }

    public Camera Camera { get; }

    public Canvas3D Canvas { get; private init; }

    public Viewpoint Eye { get; private init; }

    public Matrix4x4 WorldToEye { get; private init; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection => WorldToEye * Projection;

    /// <summary>Half the picture's height in world units; in perspective, at a distance of one unit.</summary>
    public float Spread { get; }

    public int CullingMask { get; init; }

    /// <summary>See <see cref="QualityLevel.Detail"/>.</summary>
    public float Detail { get; init; }

    /// <summary>Whether the sea leaves alpha at 0 where it shows, so that the edge smoothing can pass over all of it but its rim.</summary>
    public bool MarksWater { get; init; }

    /// <summary>The target that <see cref="Canvas"/> draws into, if it is not the window: its depth can be read back.</summary>
    public RenderTarget? Picture { get; init; }

    /// <summary>The height of the water that mirrors this view, if it is a mirror image.</summary>
    public float? MirrorHeight { get; private init; }

    public bool ShowsShadows => Camera.ShowsShadows && MirrorHeight is null && Quality.Current.ShadowResolution > 0;

    /// <summary>Stretches a projection's depths from 0..1 to OpenGL's -1..1.</summary>
    public static Matrix4x4 ToClipDepth(in Matrix4x4 projection) => projection * Matrix4x4.Identity with { M33 = 2f, M43 = -1f };

    /// <summary>The same view reflected in level water: each pixel shows what the water mirrors at that place on the screen.</summary>
    public SceneView Mirrored(float height, Canvas3D canvas)
    {
        var mirror = Matrix4x4.CreateReflection(new Plane(Vector3.Up, -height));
        var attitude = Quaternion.LookAlong(Vector3.TransformNormal(Eye.Forward, mirror), -Vector3.TransformNormal(Eye.Up, mirror));
        return this with
        {
            Canvas = canvas,
            Picture = null,
            Eye = new Viewpoint(Vector3.Transform(Eye.Position, mirror), attitude, Eye.Orthographic, 2f * Spread / canvas.Height),
            WorldToEye = mirror * WorldToEye,
            MirrorHeight = height,
        };
    }

    /// <summary>How far away a box seems, allowing for zoom and detail: the distance that chooses among coarser meshes.</summary>
    public float ApparentDistance(in Bounds box) =>
        (Eye.Orthographic ? 1f : Vector3.Distance(box.ClosestPoint(Eye.Position), Eye.Position)) * Spread / (UsualSpread * Detail);

    public bool Dissolves(int layer, in Bounds box) => MirrorHeight is null
        && Layers.Includes(Camera.SeeThroughLayers, layer)
        && Vector3.Distance(box.ClosestPoint(Eye.Position), Eye.Position) < Camera.SeeThroughDistance;

    public bool IsTooSmall(in Bounds box) => box.Size.Length() * MathF.Min(Detail, 1.5f) < SmallestPixels * Eye.PixelSpanAt(box.Center);
}
