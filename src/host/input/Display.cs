namespace Fairlead.Host;

/// <summary>The surface that the game is shown on. Screen points are in its pixels, from the bottom left, with y up.</summary>
public static class Display
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static float Dpi { get; private set; } = 96f;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static void Resize(int width, int height, float dpi = 96f) =>
        (Width, Height, Dpi) = (Math.Max(width, 1), Math.Max(height, 1), dpi);
}
