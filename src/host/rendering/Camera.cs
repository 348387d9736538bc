namespace Fairlead.Host;

/// <summary>
/// Looks along its object's forward axis and draws, every frame while it is enabled, to the window or a texture. Screen points are
/// pixels from the bottom left, viewport points run from 0 to 1, and the z of both is the distance ahead of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The first enabled camera that draws to the window.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Graphics.Cameras)
            {
                if (camera.Target is null && (first is null || camera.Order < first.Order))
                {
                    first = camera;
                }
            }

            return first;
        }
    }

    /// <summary>The last enabled camera that fills the window. It hides those before it, and the pointer reaches what it sees.</summary>
    public static Camera? Frontmost
    {
        get
        {
            var last = Main;
            foreach (var camera in Graphics.Cameras)
            {
                if (camera is { Target: null, Background: not (Background.Keep or Background.Nothing) } && camera.Order > last!.Order)
                {
                    last = camera;
                }
            }

            return last;
        }
    }

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic picture, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 12000f;

    /// <summary>The layers that it sees.</summary>
    public int CullingMask { get; set; } = Layers.All;

    /// <summary>
    /// Things on <see cref="SeeThroughLayers"/> dissolve within this many world units, so that they do not block the view.
    /// </summary>
    public float SeeThroughDistance { get; set; }

    public int SeeThroughLayers { get; set; }

    public Background Background { get; set; }

    public Color BackgroundColor { get; set; } = Color.Hex(0x31506F);

    /// <summary>Null for the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Cameras draw in rising order.</summary>
    public int Order { get; set; }

    /// <summary>Lets the surfaces mix the haze in as they are drawn, unless <see cref="Fog"/> draws it over the picture.</summary>
    public bool ShowsFog { get; set; } = true;

    /// <summary>Fog drawn over the picture from its depth, after the sky and before what is blended.</summary>
    public FogEffect? Fog { get; set; }

    public bool ShowsShadows { get; set; } = true;

    public bool OcclusionCulling { get; set; }

    public Vector2 PixelSize => Target is null ? Display.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / MathF.Max(PixelSize.Y, 1f);

    /// <summary>Takes on all of another camera's settings.</summary>
    public void CopyFrom(Camera other)
    {
        (FieldOfView, Orthographic, OrthographicSize, Near, Far) =
            (other.FieldOfView, other.Orthographic, other.OrthographicSize, other.Near, other.Far);
        (CullingMask, SeeThroughDistance, SeeThroughLayers, Background, BackgroundColor) =
            (other.CullingMask, other.SeeThroughDistance, other.SeeThroughLayers, other.Background, other.BackgroundColor);
        (Target, Order, ShowsFog, Fog, ShowsShadows, OcclusionCulling) =
            (other.Target, other.Order, other.ShowsFog, other.Fog, other.ShowsShadows, other.OcclusionCulling);
    }

    /// <summary>Draws into <see cref="Target"/> at once, even if the camera is disabled.</summary>
    public void Render()
    {
        if (Target is not null)
        {
            Render(Target);
        }
    }

    public void Render(RenderTexture target)
    {
        if (Graphics.Device is { } device)
        {
            device.Render(this, target);
        }
        else
        {
            target.Fill(BackgroundColor);
        }
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = SceneObject.Rotation.Inverted * (point - SceneObject.Position);
        return new Vector3(local.XY / (2f * HalfExtentAt(local.Z == 0f ? Near : local.Z)) + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        SceneObject.Position + SceneObject.Rotation * new Vector3((point.XY * 2f - Vector2.One) * HalfExtentAt(point.Z), point.Z);

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1f);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1f));

    /// <summary>The ray from the near plane through a point of the viewport.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var direction = Orthographic ? Vector3.Forward : new Vector3((point * 2f - Vector2.One) * HalfExtentAt(1f), 1f);
        return new Ray(ViewportToWorld(new Vector3(point, Near)), SceneObject.Rotation * direction);
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    protected override void OnEnable() => Graphics.LiveCameras.Add(this);

    protected override void OnDisable() => Graphics.LiveCameras.Remove(this);

    private Vector2 HalfExtentAt(float distance) =>
        new Vector2(Aspect, 1f) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * 0.5f * Maths.DegreesToRadians));
}
