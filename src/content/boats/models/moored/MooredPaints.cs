namespace Fairlead.Content;

/// <summary>The colours that moored boats draw from, each registered as "Materials/" and its name.</summary>
public static class MooredPaints
{
    /// <summary>For the last of a moored boat's four slots. Most boats are some shade of white.</summary>
    public static Material[] Hulls { get; } =
    [
        Hull("White", 0xF4F3EE), Hull("Navy", 0x182F5A), Hull("Cream", 0xEFE4C6), Hull("Red", 0xA92A26), Hull("Snow", 0xF1F4F6),
        Hull("Green", 0x1E5443), Hull("Ivory", 0xF3EEDF), Hull("Sky", 0x86B4D2), Hull("Pearl", 0xE6E8E6), Hull("Slate", 0x59636D),
    ];

    /// <summary>For the first three: canvas, stripe and bottom paint.</summary>
    public static Material[] Features { get; } =
    [
        Feature("Navy", 0x1F3A6B), Feature("Blue", 0x2A62A8), Feature("Burgundy", 0x7A2630), Feature("Green", 0x235A46),
        Feature("Grey", 0x70777E), Feature("Black", 0x23262B), Feature("Sand", 0xB9A27A),
    ];

    [AssetSet]
    private static void Register()
    {
        foreach (var material in Hulls.Concat(Features))
        {
            Assets.Register($"Materials/{material.Name}", () => material);
        }
    }

    private static Material Hull(string name, uint rgb) => new() { Name = $"Hull{name}", Color = Color.Hex(rgb), Smoothness = 0.78f };

    private static Material Feature(string name, uint rgb) => new() { Name = $"Feature{name}", Color = Color.Hex(rgb), Smoothness = 0.2f };
}
