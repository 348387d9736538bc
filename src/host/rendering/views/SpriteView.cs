namespace Fairlead.Host;

/// <summary>A picture in its object's x-y plane, the right way round when seen along the z axis, or else always facing the eye.</summary>
public class SpriteView : FlatView
{
    /// <summary>A white dot that fades out towards its rim, for lamps, spray and smoke.</summary>
    public static Texture SoftDot => field ??= MakeSoftDot();

    /// <summary>Null for the material's texture.</summary>
    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height before the object's scale.</summary>
    public virtual Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture that lies at the object's origin, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public bool FacesEye { get; set; }

    public override Texture? Picture => Texture ?? base.Picture;

    public override Bounds Bounds
    {
        get
        {
            var flat = new Bounds(new Vector3((new Vector2(0.5f) - Pivot) * Size, 0f), new Vector3(Size, 0f));
            var box = flat.Transformed(SceneObject.LocalToWorld);
            return FacesEye ? new Bounds(SceneObject.Position, new Vector3(box.Size.Length() * 2f)) : box;
        }
    }

    public override void AddQuads(List<Vertex> corners, in Viewpoint eye)
    {
        var right = SceneObject.LocalToWorld.X.AsVector3() * Size.X;
        var up = SceneObject.LocalToWorld.Y.AsVector3() * Size.Y;
        if (FacesEye)
        {
            (right, up) = (eye.Right * right.Length(), eye.Up * up.Length());
        }

        var center = SceneObject.Position + right * (0.5f - Pivot.X) + up * (0.5f - Pivot.Y);
        var normal = Vector3.Cross(up, right).Normalized;
        AddRectangle(corners, center, right * 0.5f, up * 0.5f, normal * Maths.Sign(Vector3.Dot(normal, eye.TowardsEye(center))), Color);
    }

    private static Texture MakeSoftDot()
    {
        var dot = Texture.Generate(64, 64, uv => Color.White.WithAlpha(Maths.SmoothStep(1f, 0f, 2f * (uv - new Vector2(0.5f)).Length())));
        dot.Repeats = false;
        return dot;
    }
}
