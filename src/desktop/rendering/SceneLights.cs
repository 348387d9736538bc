using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>The lights that count for one view: the sun or moon, and the nearest lamps.</summary>
internal sealed class SceneLights
{
    public const int MaxLamps = 8;

    private readonly List<Lamp> _lamps = [];

    /// <summary>Towards the sun or moon.</summary>
    public Vector3 SunDirection { get; private set; }

    /// <summary>Of a fair late morning, for a world with no directional light.</summary>
    private static readonly Vector3 DefaultSunDirection = new Vector3(0.45f, 0.72f, -0.53f).Normalized;

    private static readonly Color DefaultSunColor = new(1f, 0.96f, 0.88f);

    /// <summary>Linear.</summary>
    public Vector3 Sunlight { get; private set; }

    public ReadOnlySpan<Lamp> Lamps =>
        CollectionsMarshal.AsSpan(_lamps)[..Math.Min(_lamps.Count, Math.Min(Quality.Current.Lamps, MaxLamps))];

    /// <summary>The shaders take the square for sRGB's curve, which is close to it and far cheaper.</summary>
    public static Vector3 Linear(Color color) => (color * color).ToVector4().AsVector3();

    public void Collect(in SceneView view)
    {
        (SunDirection, Sunlight) = (DefaultSunDirection, Linear(DefaultSunColor));
        var frustum = Frustum.Of(view.ViewProjection);
        _lamps.Clear();
        foreach (var light in Graphics.Lights)
        {
            var position = light.SceneObject.Position;
            var radiance = Linear(light.Color) * light.Intensity;
            if (light.Kind == LightKind.Directional)
            {
                (SunDirection, Sunlight) = (-light.SceneObject.Forward, radiance);
            }
            else if (light.Intensity > 0f && frustum.Touches(new Bounds(position, new Vector3(2f * light.Range))))
            {
                _lamps.Add(new Lamp(position, light.Range, radiance, Vector3.Distance(position, view.Eye.Position) / light.Range));
            }
        }

        _lamps.Sort();
    }

    public bool AnyLampReaches(in Bounds box)
    {
        foreach (var lamp in Lamps)
        {
            if (Vector3.Distance(box.ClosestPoint(lamp.Position), lamp.Position) < lamp.Range)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A point light. Its remoteness is its distance from the eye in multiples of its range.</summary>
    public readonly record struct Lamp(Vector3 Position, float Range, Vector3 Radiance, float Remoteness) : IComparable<Lamp>
    {
        public int CompareTo(Lamp other) => Remoteness.CompareTo(other.Remoteness);
    }
}
