namespace Fairlead.Host;

/// <summary>The letters from <see cref="Start"/> up to <see cref="End"/> as one line, with the size of its largest letter.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size, bool SplitsWord)
{
    public float Height => Size * Font.LineHeight;
}
