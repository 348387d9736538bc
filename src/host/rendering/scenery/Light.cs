namespace Fairlead.Host;

/// <summary>A source of light. One directional light counts and casts shadows; with none, the <see cref="Sky"/>'s sun does.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>1 is full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>World units at which a point light has faded out.</summary>
    public float Range { get; set; } = 20f;

    protected override void OnEnable() => Graphics.LiveLights.Add(this);

    protected override void OnDisable() => Graphics.LiveLights.Remove(this);
}
