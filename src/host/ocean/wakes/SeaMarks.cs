namespace Fairlead.Host;

/// <summary>The wakes and wash on the water. It holds a fixed number of marks, and a new one replaces the oldest.</summary>
public sealed class SeaMarks
{
    public const int Capacity = 2048;

    private readonly SeaMark[] _marks = new SeaMark[Capacity];
    private int _next;

    /// <summary>Every slot, including those whose mark has run out.</summary>
    public ReadOnlySpan<SeaMark> All => _marks;

    public void Add(SeaMark mark)
    {
        _marks[_next] = mark with { BornAt = Clock.Time };
        _next = (_next + 1) % Capacity;
    }
}
