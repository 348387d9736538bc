namespace Fairlead.Host;

/// <summary>What a collider is made of. The game tells surfaces apart by name; a contact uses the mean of its two.</summary>
public sealed class Surface : Asset
{
    public Surface(string name = "") => Name = name;

    public float Friction { get; set; } = 0.6f;

    /// <summary>The share of the closing speed that an impact gives back.</summary>
    public float Bounce { get; set; }

    internal static Surface Plain { get; } = new();
}
