namespace Fairlead.Content;

/// <summary>A dredged basin and the paved promenade behind it. A harbour document lines their common edge with quays.</summary>
internal readonly record struct Waterfront(float CentreX, float HalfWidth, float QuayZ, float BasinLength)
{
    /// <summary>Just below the quays, which overlap its edge.</summary>
    public const float Height = Quays.Height - 0.08f;

    private const float DredgedUnderQuay = 12f;
    private const float PromenadeSetback = 1f;
    private const float PromenadeWidth = 55f;

    public static Waterfront Marina { get; } = new(Coast.Marina.X, 218f, Coast.Marina.Y + 90f, 250f);

    public static Waterfront Town { get; } = new(Coast.Town.X, 178f, Coast.Town.Y + 60f, 170f);

    public static Waterfront[] All { get; } = [Marina, Town];

    public Rect Basin => new(CentreX - HalfWidth, QuayZ - BasinLength, 2f * HalfWidth, BasinLength + DredgedUnderQuay);

    public Rect Promenade => new(CentreX - HalfWidth - 24f, QuayZ + PromenadeSetback, 2f * HalfWidth + 48f, PromenadeWidth);
}
