namespace Fairlead.Desktop;

/// <summary>How much the last frame drew, in all its passes.</summary>
public static class FrameCounts
{
    public static int Draws { get; private set; }

    public static int Triangles { get; private set; }

    internal static void Reset() => (Draws, Triangles) = (0, 0);

    internal static void AddDraw(int triangles) => (Draws, Triangles) = (Draws + 1, Triangles + triangles);
}
