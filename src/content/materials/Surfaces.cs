namespace Fairlead.Content;

/// <summary>What colliders are made of. The boat documents say, by these names, how much each one hurts.</summary>
public static class Surfaces
{
    public static Surface Dock { get; } = new("Dock") { Friction = 0.3f, Bounce = 0.1f };

    public static Surface Ground { get; } = new("Ground") { Friction = 0.9f };

    public static Surface Hull { get; } = new("Hull") { Friction = 0.2f, Bounce = 0.1f };

    /// <summary>Soft and springy. No boat counts it among the things that hurt it.</summary>
    public static Surface Inflatable { get; } = new("Inflatable") { Friction = 0.3f, Bounce = 0.4f };
}
