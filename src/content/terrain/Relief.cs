/*
 * Computes ground height and colour from a place alone, with no stored state, so equal places give
 * equal results and threads may ask at once. Height starts from the signed distance to the
 * shoreline, made crooked by noise on wild coast, and goes to a land or a sea formula; harbour
 * promenades and basins are then pressed into the result. Colour takes that height and a steepness
 * from the caller, and blends shore, vegetation and bare rock.
 */
namespace Fairlead.Content;

/// <summary>The height and the colour of the ground at any place on the coast's plan, under the sea and above it.</summary>
internal static class Relief
{
    public const float SeaBedDepth = 60f;

    private const float BasinDepth = 10f;
    private const float AnchorageDepth = 8f;
    private const float FairwayDepth = 12f;
    private const float ShoalDepth = 1.8f;

    private static readonly Vector2 Beach = Coast.Bay + new Vector2(0f, 130f);
    private static readonly Vector2 FairwayBend = new(30f, -12f);
    private static readonly Vector2 Reef = Coast.Channel + new Vector2(-122f, -66f);

    private static readonly Color Sand = Color.Hex(0xDDC594);
    private static readonly Color WetRock = Color.Hex(0x7C7562);
    private static readonly Color Limestone = Color.Hex(0xADA490);
    private static readonly Color DryGrass = Color.Hex(0xA89C62);
    private static readonly Color Scrub = Color.Hex(0x748049);
    private static readonly Color Forest = Color.Hex(0x55703E);

    public static float HeightAt(Vector2 place)
    {
        var wildness = WildnessAt(place);
        // The noise moves the waterline by up to 26 units on wild coast and by nothing where
        // wildness is 0, so harbours and beach keep the drawn outline.
        var inland = Shoreline.Inland(place) + wildness * 26f * Noise.Layered(place, 95f);
        var height = inland > 0f ? LandHeight(place, inland, wildness) : -Depth(place, -inland, wildness);
        foreach (var front in Waterfront.All)
        {
            // Inside the promenade the distance is 0 and the ground is level, half a unit under
            // the quay. The blend back takes 40 units on land but 4 at sea, which keeps the quay's
            // edge steep.
            height = Maths.Lerp(Waterfront.Height - 0.5f, height, Ramp(DistanceTo(front.Promenade, place), 0f, height > 0f ? 40f : 4f));
            // Comes after the promenade, so the basin wins where their blends meet.
            height = Maths.Lerp(-BasinDepth, height, Ramp(DistanceTo(front.Basin, place), 0f, 22f));
        }

        return height;
    }

    /// <summary>The steepness runs from 0 on the level to 1 on a wall.</summary>
    public static Color ColorAt(Vector2 place, float height, float steepness)
    {
        var cover = Color.Lerp(DryGrass, Scrub, 0.6f + 1.4f * Noise.Layered(place, 130f));
        cover = Color.Lerp(cover, Forest, WoodsAt(place) * (1f - Ramp(height, 250f, 600f)));
        // Steepness is one minus the normal's upward part, so rock starts to show at a slope of
        // about 30 degrees and is complete near 46, give or take the noise.
        var bareness = Ramp(steepness + 0.08f * Noise.Smooth(place, 37f), 0.13f, 0.3f) + 0.7f * Ramp(height, 330f, 620f);
        var shore = Color.Lerp(Color.Lerp(WetRock, Limestone, height / 3f), Sand, BeachAt(place) + Ramp(-height, 1f, 4f));
        // The middle of the blend from shore to vegetation: 8 on wild coast, 5.5 on the beach, 2
        // at a harbour.
        var shoreTop = Maths.Lerp(2f, 8f, WildnessAt(place)) + 3.5f * BeachAt(place);
        return Color.Lerp(shore, Color.Lerp(cover, Limestone, bareness), Ramp(height, shoreTop - 2f, shoreTop + 2f));
    }

    /// <summary>From 0 in the open to 1 in a wood.</summary>
    public static float WoodsAt(Vector2 place) => Ramp(Noise.Layered(place, 210f), -0.08f, 0.2f);

    /// <summary>1 on the rocky coast, falling to 0 at the harbours and the beach.</summary>
    public static float WildnessAt(Vector2 place)
    {
        var wildness = 1f - BeachAt(place);
        foreach (var front in Waterfront.All)
        {
            wildness *= Ramp(DistanceTo(front.Promenade, place), 10f, 110f);
        }

        return wildness;
    }

    private static float BeachAt(Vector2 place) => 1f - Ramp(Vector2.Distance(place, Beach), 140f, 210f);

    private static float LandHeight(Vector2 place, float inland, float wildness)
    {
        var cliff = wildness * (10f + 5f * Noise.Smooth(place, 60f)) * Saturate(inland, 10f);
        var hills = 135f * Saturate(MathF.Max(0f, inland - 28f - 22f * BeachAt(place)), 480f) * (1f + 0.75f * Noise.Layered(place, 380f));
        // Crests form along the lines where the noise crosses zero, with the value 1 there; it
        // falls to -0.7 at the noise's extremes, where the mountain term turns negative and carves
        // valleys.
        var ridges = 1f - 1.7f * MathF.Abs(Noise.Layered(place, 1500f));
        var mountains = Ramp(inland, 500f, 2800f) * (150f + 380f * ridges);
        return 3.2f * Saturate(inland, 22f) + cliff + hills + mountains;
    }

    private static float Depth(Vector2 place, float offshore, float wildness)
    {
        // The slope would level out at 68, so the cap cuts it flat at the sea bed's depth, some
        // 730 to 860 units offshore.
        var depth = MathF.Min(SeaBedDepth, 3f * wildness * Saturate(offshore, 8f) + 68f * Saturate(offshore, 400f));
        var inBay = 1f - Ramp(Vector2.Distance(place, Coast.Bay + new Vector2(0f, 40f)), 130f, 330f);
        // Taking the smaller depth lets the bay only raise the bottom, never dig it.
        depth = Maths.Lerp(depth, MathF.Min(depth, AnchorageDepth), inBay);

        var inChannel = place - Coast.Channel;
        var fromBend = inChannel - FairwayBend;
        // The fairway is two straight arms that meet at the bend, and the distance from it is
        // measured along z. 100 units to the left its line lies at 18, and 100 to the right at 13.
        var offFairway = MathF.Abs(fromBend.Y - fromBend.X * (fromBend.X < 0f ? -0.18f : 0.13f));
        var channelDepth = Maths.Lerp(FairwayDepth, MathF.Min(depth, ShoalDepth), Ramp(offFairway, 26f, 56f));
        // The ramps are added, so going far enough along the channel or off to its side is enough
        // to return to the open depth.
        depth = Maths.Lerp(channelDepth, depth, Ramp(MathF.Abs(inChannel.X), 130f, 210f) + Ramp(offFairway, 90f, 140f));
        // A negative depth is ground above water: the reef stands 1.5 high. It comes last so that
        // the channel cannot cover it.
        return Maths.Lerp(-1.5f, depth, Ramp(Vector2.Distance(place, Reef), 4f, 24f));
    }

    /// <summary>
    /// 0 up to the first bound, 1 from the second, eased between: 60 between 10 and 110 gives 0.5.
    /// </summary>
    private static float Ramp(float value, float from, float to) => Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, value));

    // Rises from 0 towards 1, about two thirds of the way within the given distance.
    private static float Saturate(float distance, float within) => 1f - MathF.Exp(-distance / within);

    /// <summary>
    /// 0 anywhere inside the area, since clamping then returns the place itself.
    /// </summary>
    private static float DistanceTo(Rect area, Vector2 place) => Vector2.Distance(place, Vector2.Clamp(place, area.Min, area.Max));
}
