namespace Fairlead.Content;

/// <summary>
/// The lines of a hull, in metres. Points are those of the starboard side; a station runs from 0 at the transom to 1 at the stem.
/// </summary>
internal sealed record HullForm
{
    private const float WidestStation = 0.42f;
    private const float DeepestStation = 0.5f;

    public required float Length { get; init; }
    public required float Beam { get; init; }

    /// <summary>The freeboard at the transom; with the two that follow, it draws the sheer line.</summary>
    public required float SternHeight { get; init; }

    public required float MidHeight { get; init; }
    public required float BowHeight { get; init; }

    /// <summary>The draught of the body, without a keel.</summary>
    public float Depth { get; init; } = 0.5f;

    /// <summary>The transom's width as a share of the beam.</summary>
    public float TransomWidth { get; init; } = 0.85f;

    /// <summary>The transom's draught as a share of <see cref="Depth"/>.</summary>
    public float TransomDepth { get; init; } = 0.3f;

    /// <summary>How far the transom's top overhangs its foot; negative for a reverse transom.</summary>
    public float TransomRake { get; init; }

    /// <summary>How far the stem head overhangs the waterline.</summary>
    public float StemRake { get; init; } = 0.7f;

    /// <summary>The bow seen from above: 2 is sharp, 4 is bluff.</summary>
    public float Fullness { get; init; } = 2.8f;

    /// <summary>How hollow the bow's sections are: 1 is straight.</summary>
    public float Flare { get; init; } = 1.7f;

    /// <summary>The beam at the waterline as a share of the beam.</summary>
    public float WaterlineBeam { get; init; } = 0.9f;

    /// <summary>The bottom's section: 0 is a round bilge, 1 a straight vee.</summary>
    public float Vee { get; init; }

    /// <summary>How far the deck lies below the sheer.</summary>
    public float Bulwark { get; init; } = 0.05f;

    public float CapWidth { get; init; } = 0.13f;

    public float Bow => Length / 2f;

    /// <summary>The z of the transom's top edge.</summary>
    public float Stern => Sheer(0f).Z;

    public float SheerHeight(float station) =>
        SternHeight * (2f * station - 1f) * (station - 1f)
            + MidHeight * 4f * station * (1f - station) + BowHeight * station * (2f * station - 1f);

    public Vector3 Sheer(float station) => Side(station, SheerHeight(station));

    /// <summary>A point of the topsides, at or above the waterline.</summary>
    public Vector3 Side(float station, float y)
    {
        var rise = Maths.Clamp01(y / SheerHeight(station));
        var spread = MathF.Pow(rise, Maths.Lerp(0.7f, Flare, (station - 0.45f) / 0.4f));
        var halfBeam = Maths.Lerp(WaterlineBeam * Plan(station, 0.5f * Fullness + 0.65f), Plan(station, Fullness), spread);
        return new Vector3(halfBeam, y, Maths.Lerp(TransomAt(y), StemAt(y), station));
    }

    /// <summary>A point of the bottom, from the centreline (0) round the bilge to the waterline (1).</summary>
    public Vector3 Bottom(float station, float girth)
    {
        var end = station < DeepestStation ? TransomDepth : 0.45f;
        var depth = Depth * Maths.Lerp(1f, end, MathF.Pow(MathF.Abs(station / DeepestStation - 1f), 2.5f));
        var vee = Maths.Lerp(Vee, 1f, (station - 0.6f) / 0.5f);
        var y = -depth * Maths.Lerp(Maths.Cos(90f * girth), 1f - girth, vee);
        var x = Side(station, 0f).X * Maths.Lerp(Maths.Sin(90f * girth), girth, vee);
        return new Vector3(x, y, Maths.Lerp(TransomAt(0f), StemAt(y), station));
    }

    public float StationAt(float z) => Maths.InverseLerp(Stern, Bow, z);

    /// <summary>The sheer at a z, moved inboard.</summary>
    public Vector3 SheerAt(float z, float inset = 0f)
    {
        var station = StationAt(z);
        station = Maths.Clamp01(station + (z - Sheer(station).Z) / Length);
        var sheer = Sheer(station);
        return sheer with { X = MathF.Max(0f, sheer.X - inset), Z = z };
    }

    /// <summary>A point on the deck.</summary>
    public Vector3 DeckAt(float x, float z) => new(x, SheerAt(z).Y - Bulwark, z);

    /// <summary>The z of the transom at a height.</summary>
    public float TransomAt(float y) => -Bow + MathF.Max(0f, TransomRake) - TransomRake * y / SternHeight;

    private float StemAt(float y) => Bow - StemRake * (1f - y / BowHeight) - (y < 0f ? 4f * y * y : 0f);

    private float Plan(float station, float fullness) => Beam / 2f * (station < WidestStation
        ? 1f - (1f - TransomWidth) * MathF.Pow(1f - station / WidestStation, 2.4f)
        : MathF.Max(0f, 1f - MathF.Pow((station - WidestStation) / (1f - WidestStation), fullness)));
}
