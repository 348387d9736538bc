/*
 * Gives the signed distance from a place to the nearest coast, by one pass over the edges of three
 * fixed outlines. The same pass finds the shortest distance and, by counting crossings, whether
 * the place is ashore.
 */
using System.Runtime.CompilerServices;

namespace Fairlead.Content;

/// <summary>The outlines of the mainland and its islands, on the coast's plan.</summary>
internal static class Shoreline
{
    /// <summary>
    /// The last points close the outline far behind the coast. Those edges count as shore too, so
    /// the distance shrinks again towards them.
    /// </summary>
    private static readonly Vector2[] Mainland =
    [
        new(-9000, -900), new(-5200, -1500), new(-4300, -500), new(-3300, -700), new(-2700, -50), new(-2200, -120), new(-1900, -380),
        new(-1720, -330), new(-1600, -130), new(-1440, -150), new(-1330, -40), new(-1230, 20), new(-1180, 80), new(-820, 80),
        new(-770, 30), new(-690, -30), new(-640, -150), new(-540, -200), new(-460, -130), new(-420, -10), new(-300, 30), new(-215, 110),
        new(215, 110), new(270, 60), new(370, 50), new(450, -60), new(580, -110), new(690, -50), new(800, -150), new(900, -170),
        new(950, -90), new(935, 30), new(990, 130), new(1100, 178), new(1220, 168), new(1320, 100), new(1365, -10), new(1375, -120),
        new(1440, -165), new(1560, -188), new(1700, -180), new(1830, -110), new(1960, 20), new(2200, 40), new(2700, -260),
        new(3300, -100), new(4200, -900), new(5400, -700), new(9000, -1600), new(9000, 9000), new(-9000, 9000),
    ];

    private static readonly Vector2[] LighthouseIsland =
    [
        new(1450, -375), new(1490, -345), new(1580, -358), new(1690, -345), new(1750, -400), new(1690, -480), new(1560, -490),
        new(1470, -440),
    ];

    private static readonly Vector2[] Islet = [new(520, -520), new(570, -485), new(640, -510), new(630, -570), new(555, -580)];

    /// <summary>
    /// The outlines must not overlap, since they share one ashore flag and a place inside two would
    /// count as sea.
    /// </summary>
    private static readonly Vector2[][] Lands = [Mainland, LighthouseIsland, Islet];

    /// <summary>How far inland a place lies; negative at sea.</summary>
    /// <remarks>It is asked a hundred thousand times before the runtime would get round to optimising it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Inland(Vector2 place)
    {
        var (lands, nearestSquared, isAshore) = (Lands, float.MaxValue, false);
        foreach (var land in lands)
        {
            // Starting from the last point closes the outline.
            var from = land[^1];
            foreach (var to in land)
            {
                var (edge, offset) = (to - from, place - from);
                // Clamping keeps the nearest point on the edge itself. Neighbouring points must
                // differ, or this divides zero by zero.
                var along = float.ClampNative(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0f, 1f);
                nearestSquared = float.MinNative(nearestSquared, (offset - edge * along).LengthSquared());
                // Flips for each edge crossed on the way towards +x; an odd count is ashore. From
                // (0, 150) three mainland edges are crossed and the nearest lies 40 away, which
                // gives 40. A level edge fails the first test, so the division never meets a zero.
                isAshore ^= from.Y > place.Y != to.Y > place.Y && offset.X < edge.X * offset.Y / edge.Y;
                from = to;
            }
        }

        return MathF.Sqrt(nearestSquared) * (isAshore ? 1f : -1f);
    }
}
