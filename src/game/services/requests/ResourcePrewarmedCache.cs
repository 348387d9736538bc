namespace Fairlead.Game;

/// <summary>The copies of service replies that ship with the game.</summary>
public static class ResourcePrewarmedCache
{
    public static byte[]? LoadFile(string file) => Assets.ReadBytes("Cache/" + file);
}
