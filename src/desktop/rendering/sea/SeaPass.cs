/*
 * Renders the water in two steps for a view. Prepare moves the ripples on, draws the mirrored
 * scene into _mirror if the view has a reflection, and refreshes the mark layer. Draw reads those
 * results, so it must come after Prepare for the same view; it picks a shader program by the
 * features in use, fills the uniforms and draws the grid at the surface's height. Both return at
 * once unless a live surface lies on a layer that the view includes. Without a Sea the water takes
 * the flat colors of its material.
 */
namespace Fairlead.Desktop;

/// <summary>Draws the live <see cref="WaterSurface"/>, with the waves, wakes and sea floor of its <see cref="Sea"/>, if any.</summary>
internal sealed class SeaPass : IScenePass
{
    /// <summary>
    /// Texture units are numbered one after another from here, so that no two samplers share a
    /// unit. A further texture needs its own number after FloorUnit.
    /// </summary>
    private const int MarksUnit = Ripples.TileCount;
    private const int MirrorUnit = MarksUnit + 1;
    private const int FloorUnit = MirrorUnit + 1;
    private const float MirrorScale = 0.4f;
    private const float MirrorDetail = 0.4f;

    /// <summary>An orthographic view is shaded as if it were seen from this far away.</summary>
    private const float OrthographicDistance = 10000f;

    /// <summary>Mirrored clouds show more of their shaded undersides.</summary>
    private const float CloudShade = 0.8f;

    private readonly Dictionary<Variant, ShaderProgram> _programs = [];
    private readonly Vector4[] _waves = new Vector4[WaveField.Count];
    /// <summary>
    /// Entry i holds the summed squared slopes of wave i and of those after it. SetSea refills it
    /// on each call.
    /// </summary>
    private readonly float[] _energyFromWave = new float[WaveField.Count];
    private readonly SeaGrid _grid = new();
    private readonly Ripples _ripples = new();
    private readonly MarkLayer _marks = new();
    private readonly HullMasks _masks = new();
    private readonly SeaFloorTexture _floor = new();
    /// <summary>
    /// Null until a view with a reflection is prepared, then kept and refitted by later ones.
    /// </summary>
    private RenderTarget? _mirror;

    public void Prepare(SceneRenderer scene, in SceneView view)
    {
        if (SurfaceIn(view) is not { } surface)
        {
            return;
        }

        var sea = surface.SceneObject.Get<Sea>();
        _ripples.Advance(sea, surface.RippleLayers);
        if (MirrorOf(surface, view) is { } mirror)
        {
            // At a detail of 1 a canvas of 1280 by 720 gets a mirror of 512 by 288. From a detail
            // of 2.5 up the mirror has the full size of the canvas.
            var scale = MathF.Min(MirrorScale * view.Detail, 1f);
            var target = RenderTarget.Fit(ref _mirror, (int)(view.Canvas.Width * scale), (int)(view.Canvas.Height * scale));
            // The masks are intersected, so the mirror can leave layers out but cannot show one
            // that the view itself hides.
            var narrowed = view with { CullingMask = view.CullingMask & mirror.ReflectedLayers, Detail = view.Detail * MirrorDetail };
            scene.DrawMirrored(narrowed, surface.SceneObject.Position.Y, target);
        }

        if (sea is not null)
        {
            _marks.Draw(sea, view);
        }
    }

    public void Draw(in SceneView view, SceneLights lights)
    {
        if (SurfaceIn(view) is not { } surface)
        {
            return;
        }

        var sea = surface.SceneObject.Get<Sea>();
        var isShadowed = sea is { HasShadows: true, ShadowSettings: not null } && view.ShowsShadows;
        // The key must name each feature that changes the shader's text. IsBlank is only up to
        // date once Prepare has drawn the marks.
        var program = ProgramFor(new Variant(
            surface.RippleLayers,
            sea is not null,
            isShadowed,
            MirrorOf(surface, view) is not null,
            HasMarks: sea is not null && !_marks.IsBlank,
            HasLamps: lights.Lamps.Length > 0,
            LaysOnFog: FogPass.Covers(view)));
        _masks.Begin(view);
        program.Use();
        SetColors(program, surface.Material, isFlat: sea is null);
        SetView(program, view);
        _ripples.Bind(program, sea, surface.RippleLayers);
        _floor.Bind(program, FloorUnit);
        program.Set("uFoam", sea is { HasFoam: false } ? 0f : 1f);
        program.Set("uAlpha", view.MarksWater ? 0f : 1f);
        if (sea is not null)
        {
            SetSea(program, sea, view.Eye.Position.XZ);
        }

        // The grid has to show from either side, so triangles that face away are kept. Culling is
        // still off when the pass ends.
        Gl.Disable(EnableCap.CullFace);
        _grid.Draw(program, view, surface.SceneObject.Position.Y);
        _masks.End();
    }

    private static WaterSurface? SurfaceIn(in SceneView view) =>
        WaterSurface.Current is { } surface && Layers.Includes(view.CullingMask, surface.SceneObject.Layer) ? surface : null;

    /// <summary>
    /// Takes both a material that asks for reflections and a PlanarReflection on the camera.
    /// Prepare and Draw share this test, so the shader samples a mirror just when one was drawn for
    /// the view.
    /// </summary>
    private static PlanarReflection? MirrorOf(WaterSurface surface, in SceneView view) =>
        surface.Material.Parameters.GetNumber(WaterSurface.PlanarReflections) > 0f ? view.Camera.SceneObject.Get<PlanarReflection>() : null;

    private static void SetColors(ShaderProgram program, Material water, bool isFlat)
    {
        const float GlitterPerSpecular = 5f;
        // Flat water doubles its specular color. With a Sea the glitter is a grey taken from one
        // number: 0.2 gives (1, 1, 1).
        var glitter = isFlat
            ? 2f * water.Parameters.GetVector(WaterSurface.SpecularColor).AsVector3()
            : new Vector3(GlitterPerSpecular * water.Parameters.GetNumber(WaterSurface.Specular));
        program.Set("uDeepColor", water.GetColor(isFlat ? Material.BaseColor : WaterSurface.Diffuse));
        program.Set("uGrazingColor", water.GetColor(isFlat ? WaterSurface.ReflectionColor : WaterSurface.DiffuseGrazing));
        program.Set("uMurk", water.Parameters.GetColor(WaterSurface.DepthFogDensity, new Color(0.25f, 0.06f, 0.06f)));
        program.Set("uGlitter", glitter);
    }

    private void SetView(ShaderProgram program, in SceneView view)
    {
        var (eye, distance) = (view.Eye, view.Eye.Orthographic ? OrthographicDistance : 0f);
        // An orthographic eye is moved 10000 units back along its gaze, and its pixel span is
        // divided by that distance, so a span of 0.5 becomes 0.00005. Otherwise the distance is 0:
        // the eye stays put and the span is divided by 1.
        program.Set("uViewer", new Vector4(eye.Position - eye.Forward * distance, eye.PixelSpan / MathF.Max(distance, 1f)));
        SkyParameters.Apply(program);
        program.Set("uCloudColor", ShaderParameters.Global.GetColor(Fairlead.Game.CelestoSkyController.Uniforms.CloudColor) * CloudShade);
        // Haze is turned off by the same test that sets LaysOnFog in the variant, so the two must
        // change together.
        program.Set("uHazes", FogPass.Covers(view) ? 0f : 1f);
        program.Set("uFogView", new Vector2(view.Camera.Far, FogPass.MieDistance));
        program.Set("uMirror", MirrorUnit);
        BindTexture(MirrorUnit, _mirror?.Texture ?? 0);
    }

    // Phases are given for a point near the eye, which keeps the shader's numbers small however far the boat has sailed.
    private void SetSea(ShaderProgram program, Sea sea, Vector2 origin)
    {
        var field = sea.Waves;
        for (var i = 0; i < _waves.Length; i++)
        {
            var turnsPerUnit = field[i].Direction / field[i].Length;
            // A wave 20 units long has 0.05 turns per unit. At an origin 130 units along its
            // direction that makes 6.5 turns; a phase of 0.25 brings it to 6.75, and 0.75 is kept.
            // The remainder of a negative sum stays negative, which is the same point of the wave.
            _waves[i] = new Vector4(turnsPerUnit, (field[i].Phase + Vector2.Dot(turnsPerUnit, origin)) % 1f, field[i].Amplitude);
        }

        // The field runs from the longest wave to the shortest. The shader stops at the first one that its cell is too coarse for, and
        // takes the slope of the rest from here.
        var beyond = 0f;
        // Runs backwards so that each entry can add to the sum of the shorter waves. Amplitudes 1
        // and 0.5 with lengths 10 and 5 have squared slopes of 0.01 each, which gives 0.02 and
        // 0.01.
        for (var i = _waves.Length - 1; i >= 0; i--)
        {
            var (turnsPerUnit, amplitude) = (new Vector2(_waves[i].X, _waves[i].Y).Length(), _waves[i].W);
            _energyFromWave[i] = beyond += amplitude * amplitude * turnsPerUnit * turnsPerUnit;
        }

        program.Set("uWaves", _waves);
        program.Set("uWaveEnergy", _energyFromWave);
        // This must be the origin that the phases above were shifted by, or the waves would slide
        // as the eye moves.
        program.Set("uWaveOrigin", origin);
        program.Set("uChoppiness", field.Choppiness);
        program.Set("uWaveHeight", field.SignificantHeight);
        program.Set("uShadow", new Vector2(sea.ShadowSettings?.Strength ?? 0f, sea.ShadowSettings?.Waver ?? 0f));
        program.Set("uMarks", MarksUnit);
        program.Set("uMarksMargin", MarkLayer.Margin);
        BindTexture(MarksUnit, _marks.Texture);
    }

    private ShaderProgram ProgramFor(Variant variant)
    {
        // Variant compares by value, so equal features find the same program. A new combination is
        // built when it is first drawn.
        if (!_programs.TryGetValue(variant, out var program))
        {
            _programs[variant] = program = new ShaderProgram(
                "sea",
                $"WAVE_COUNT {WaveField.Count}",
                $"RIPPLE_LAYERS {variant.RippleLayers}",
                $"WAVES {(variant.HasWaves ? 1 : 0)}",
                $"SHADOWS {(variant.HasShadows ? 1 : 0)}",
                $"MIRROR {(variant.HasMirror ? 1 : 0)}",
                $"MARKS {(variant.HasMarks ? 1 : 0)}",
                $"LAMPS {(variant.HasLamps ? 1 : 0)}",
                $"PICTURE_FOG {(variant.LaysOnFog ? 1 : 0)}");
        }

        return program;
    }

    // A blank mark layer and a view with no lamps cost nothing to leave out, and every pixel pays for what is left in.
    private readonly record struct Variant(
        int RippleLayers, bool HasWaves, bool HasShadows, bool HasMirror, bool HasMarks, bool HasLamps, bool LaysOnFog);
}
