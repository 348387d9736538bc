namespace Fairlead.Host;

/// <summary>The fingers on the screen in this frame, the mouse's left button among them.</summary>
public static class Fingers
{
    public const int MouseId = 0;

    /// <summary>Ten fingers and the mouse.</summary>
    public const int MaxCount = 11;

    internal static readonly FingerTrack[] Tracks = [.. Enumerable.Range(0, MaxCount).Select(id => new FingerTrack(id))];

    private static readonly Finger[] Current = new Finger[MaxCount];
    private static int _count;

    public static ReadOnlySpan<Finger> All => Current.AsSpan(0, _count);

    internal static void BeginFrame()
    {
        _count = 0;
        foreach (var track in Tracks)
        {
            if (track.Advance() is { } finger)
            {
                Current[_count++] = finger;
            }
        }
    }
}
