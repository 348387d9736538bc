namespace Fairlead.Desktop;

/// <summary>
/// Software GL lays out every triangle on the thread that draws and shades the pixels on threads of its own, but only from what has
/// been flushed. Handing the work over every few thousand triangles keeps those threads busy while this one lays out the rest.
/// </summary>
internal static class Handover
{
    private const int IndicesBetweenFlushes = 30_000;

    private static int _unflushed;

    public static void Drew(int indexCount)
    {
        if (IsSoftware && (_unflushed += indexCount) > IndicesBetweenFlushes)
        {
            Now();
        }
    }

    public static void Now()
    {
        if (IsSoftware)
        {
            Gl.Flush();
            _unflushed = 0;
        }
    }
}
