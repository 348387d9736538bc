namespace Fairlead.Desktop;

/// <summary>One triangle in clip space that covers the whole picture, at the far plane.</summary>
internal static class ScreenTriangle
{
    private static readonly Mesh Shape = new() { Positions = [new(-1f, -1f, 1f), new(-1f, 3f, 1f), new(3f, -1f, 1f)], Indices = [0, 1, 2] };

    public static void Draw() => GpuAssets.Of(Shape).Draw(0, 3);
}
