/*
 * Gathers one view's camera, light, sky, shadow and lamp values into a list of four-float vectors
 * and sends it whole to one uniform buffer. The sequence of calls in Upload fixes each value's
 * offset, so moving one shifts all that follow. Shaders read whatever was uploaded last, so
 * SceneRenderer uploads again when it changes view, after collecting the lights and drawing the
 * shadows.
 */
using Celesto = Fairlead.Game.CelestoSkyController.Uniforms;

using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>Fills the block of uniforms that all shaders share, in the order in which scene.glsl declares them.</summary>
internal sealed class SceneUniforms
{
    public const uint Binding = 0;

    /// <summary>Far below everything, because some drivers clip at the mirror even while clipping is switched off.</summary>
    private const float NoMirror = -1e6f;

    /// <summary>World units, for a world with no sky that says otherwise.</summary>
    private const float DefaultFogDistance = 3500f;

    private readonly uint _buffer = Gl.GenBuffer();
    private readonly List<Vector4> _values = [];

    public void Upload(in SceneView view, SceneLights lights, ShadowMap shadows)
    {
        _values.Clear();
        AddView(view);
        AddLight(lights);
        AddSky(view);
        Add(shadows.WorldToMap);
        _values.AddRange(shadows.NearCascade, shadows.Filtering);
        AddLamps(lights.Lamps);
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, Binding, _buffer);
        Gl.BufferData<Vector4>(BufferTargetARB.UniformBuffer, CollectionsMarshal.AsSpan(_values), BufferUsageARB.StreamDraw);
    }

    private void AddView(in SceneView view)
    {
        Add(view.ViewProjection);
        Add(view.Eye.Position, Clock.Time);
        _values.Add(new Vector4(1f / view.Canvas.Width, 1f / view.Canvas.Height, view.Eye.PixelSpan, view.MirrorHeight ?? NoMirror));
    }

    private void AddLight(SceneLights lights)
    {
        // The spare fourth component carries the number of lamps in use.
        Add(lights.SunDirection, lights.Lamps.Length);
        Add(lights.Sunlight, Lighting.ReflectionIntensity);
        Add(SceneLights.Linear(Lighting.AmbientSky) * Lighting.AmbientIntensity);
        Add(SceneLights.Linear(Lighting.AmbientEquator) * Lighting.AmbientIntensity);
        Add(SceneLights.Linear(Lighting.AmbientGround) * Lighting.AmbientIntensity);
    }

    private void AddSky(in SceneView view)
    {
        var distance = ShaderParameters.Global.GetNumber(Celesto.FogDistance, DefaultFogDistance);
        // A density of 0 switches fog off for this camera; otherwise it is the distance's inverse,
        // at most 1.
        var density = view.Camera.ShowsFog ? 1f / MathF.Max(distance, 1f) : 0f;
        _values.AddRange(Lighting.FogColor.WithAlpha(density).ToVector4(), new Vector4(ShaderParameters.Global.GetNumber(Celesto.FogBlend), 0f, 0f, 0f));
    }

    private void AddLamps(ReadOnlySpan<SceneLights.Lamp> lamps)
    {
        // Unused slots are filled with zeros, so the block keeps its size however few lamps there
        // are.
        for (var i = 0; i < SceneLights.MaxLamps; i++)
        {
            var lamp = i < lamps.Length ? lamps[i] : default;
            // The inverse square of the range: 10 gives 0.01. The floor keeps an empty slot's zero
            // range from dividing by zero.
            Add(lamp.Position, 1f / MathF.Max(lamp.Range * lamp.Range, 0.01f));
            Add(lamp.Radiance);
        }
    }

    private void Add(Vector3 value, float w = 0f) => _values.Add(new Vector4(value, w));

    private void Add(in Matrix4x4 matrix) => _values.AddRange(matrix.X, matrix.Y, matrix.Z, matrix.W);
}
