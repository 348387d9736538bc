/*
 * Turns sorted draw items into OpenGL calls, with one compiled shader kept for each combination of
 * features. Draw joins neighbouring items where Continues allows it, switches program when the
 * features change, sets the material when it or its picture changes, and sets the object's values
 * for each call. The three flags steer a whole Draw, so the caller sets them beforehand.
 */
namespace Fairlead.Desktop;

/// <summary>Draws sorted items with the surface shader, changing only the state that differs from one to the next.</summary>
internal sealed class SurfacePainter
{
    private readonly Dictionary<SurfaceFeatures, ShaderProgram> _programs = [];

    /// <summary>Leaves the haze out of what is drawn, because the fog is drawn over it later.</summary>
    public bool LeavesOutHaze { get; set; }

    /// <summary>Lays the fog over the picture on each opaque surface as it is drawn; see <see cref="FogPass"/>.</summary>
    public bool LaysOnFog { get; set; }

    /// <summary>Lets blended surfaces take the fog's colour from the fog picture that the fog pass has just left.</summary>
    public bool UsesFogPicture { get; set; }

    public void Draw(ReadOnlySpan<DrawItem> items, in SceneView view)
    {
        ShaderProgram? program = null;
        var previous = default(DrawItem);
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            var count = item.IndexCount;
            // Takes in followers while each starts where the last one ended: 6 indices from 0 and
            // 12 from 6 become one call of 18 from 0, drawn with the first item's values.
            while (i + 1 < items.Length && Continues(items[i], items[i + 1]))
            {
                count += items[++i].IndexCount;
            }

            if (program is null || item.Features != previous.Features)
            {
                // The fog feature goes into the program's key only, so the test above still
                // compares the items' own features.
                var laysOnFog = LaysOnFog && (item.Features & SurfaceFeatures.Blended) == 0;
                program = ProgramFor(laysOnFog ? item.Features | SurfaceFeatures.PictureFog : item.Features);
                program.Use();
                program.Set("uFogPicture", UsesFogPicture ? 1f : 0f);
                if (laysOnFog)
                {
                    program.Set("uMieDistance", FogPass.MieDistance);
                }

                // Uniforms belong to a program, so the material must be set again after a switch,
                // even if the next item shares it.
                previous = default;
            }

            if (item.Material != previous.Material || item.Picture != previous.Picture)
            {
                SetMaterial(program, item);
            }

            SetObject(program, item, view);
            item.Mesh.Draw(item.FirstIndex, count);
            previous = item;
        }

        ResetState();
    }

    /// <summary>
    /// Mesh views never join, because each brings its own matrix and tint, and SetObject passes
    /// these once for a call.
    /// </summary>
    private static bool Continues(in DrawItem item, in DrawItem next) =>
        item.View is FlatView && next.View is FlatView && next.FirstIndex == item.FirstIndex + item.IndexCount
        && (item.Material, item.Picture, item.Features) == (next.Material, next.Picture, next.Features);

    private void SetMaterial(ShaderProgram program, in DrawItem item)
    {
        var material = item.Material;
        var isFogged = material.Fogged && !LeavesOutHaze;
        SetBlend(material.Blend);
        Switch(EnableCap.DepthTest, !material.OnTop);
        if (item.Picture is { } picture)
        {
            BindTexture(TextureUnit.Picture, GpuAssets.Of(picture, premultiplied: material.Blend != Blend.Opaque));
        }

        var isAdditive = material.Blend == Blend.Additive;
        // The second vector ends in a power that runs from 2 at smoothness 0 to 1024 at smoothness
        // 1. The third starts with two haze switches, of which at most one is on, as additive
        // surfaces have their own.
        program.Set("uMaterial",
        [
            new Vector4(SceneLights.Linear(material.Emission), material.Translucency),
            new Vector4(material.Smoothness, material.Metal, material.Grain, MathF.Pow(2f, 1f + 9f * material.Smoothness)),

            // The third is free: whether a picture has windows is a feature of the shader.
            new Vector4(isFogged && !isAdditive ? 1f : 0f, isFogged && isAdditive ? 1f : 0f, 0f, material.Bounce),
        ]);
    }

    private static void SetObject(ShaderProgram program, in DrawItem item, in SceneView view)
    {
        var material = item.Material;
        var solid = item.View as MeshView;
        var model = solid?.SceneObject.LocalToWorld ?? Matrix4x4.Identity;
        var (x, y, z) = (model.X.AsVector3(), model.Y.AsVector3(), model.Z.AsVector3());
        // Negative when the matrix mirrors the object, as a scale of -1 along one axis does; it
        // then turns the cross products below round again.
        var handedness = Maths.Sign(Vector3.Dot(Vector3.Cross(x, y), z));
        Switch(EnableCap.CullFace, solid is not null && !material.TwoSided);
        // A mirrored object and a mirrored view each reverse the winding, so clockwise is the
        // front when neither or both apply.
        Gl.FrontFace(handedness < 0f == view.MirrorHeight is null ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if ((item.Features & SurfaceFeatures.Dissolving) != 0)
        {
            program.Set("uSeeThrough", view.Camera.SeeThroughDistance);
        }

        // The cross products keep normals upright under uneven scales: with x stretched to 2, (1,
        // 1, 0) becomes (1, 2, 0), which is no longer of unit length.
        program.Set("uObject",
        [
            model.X, model.Y, model.Z, model.W,
            new Vector4(Vector3.Cross(y, z) * handedness, x.Length() / material.GrainSize),
            new Vector4(Vector3.Cross(z, x) * handedness, y.Length() / material.GrainSize),
            new Vector4(Vector3.Cross(x, y) * handedness, z.Length() / material.GrainSize),
            (material.Color * (solid?.Tint ?? Color.White)).ToVector4(),
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y),
            new Vector4(material.WireRadius * x.Length()),
        ]);
    }

    /// <summary>
    /// The enum's names become the shader's defines, so Lit with Shadowed gives LIT and SHADOWED,
    /// and a renamed feature must be renamed in the shader too.
    /// </summary>
    private static ShaderProgram Compile(SurfaceFeatures features) => new("surface", features.ToString().ToUpperInvariant().Split(", "));

    private ShaderProgram ProgramFor(SurfaceFeatures features) =>
        _programs.TryGetValue(features, out var program) ? program : _programs[features] = Compile(features);
}
