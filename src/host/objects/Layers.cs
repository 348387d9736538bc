namespace Fairlead.Host;

/// <summary>The 32 layers that cameras, lights, rays and contacts filter by. The game gives them their names.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>Objects that exist only to be rendered into a widget's picture.</summary>
    public const int UI = 5;

    public const int All = ~0;

    private static readonly Dictionary<string, int> Numbers = new() { ["Default"] = Default, ["UI"] = UI };

    public static void Name(int layer, string name) => Numbers[name] = layer;

    /// <summary>The layer with this name, or -1.</summary>
    public static int Named(string name) => Numbers.GetValueOrDefault(name, -1);

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
