using System.Runtime.CompilerServices;

namespace Fairlead.Content;

/// <summary>Repeatable irregularity, so that scenery looks the same in every run and leaves the game's random numbers alone.</summary>
public static class Noise
{
    /// <summary>From 0 to 1, unrelated from one cell to the next.</summary>
    public static float At(int x, int y)
    {
        var hash = (uint)x * 0x27D4EB2Du ^ (uint)y * 0x165667B1u ^ 0x9E3779B9u;
        hash = (hash ^ hash >> 15) * 0x85EBCA6Bu;
        hash = (hash ^ hash >> 13) * 0xC2B2AE35u;
        return (hash >> 8) / (float)(1 << 24);
    }

    /// <summary>From -1 to 1, in humps about <paramref name="size"/> wide.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Smooth(Vector2 place, float size)
    {
        var point = place / size + new Vector2(size);
        var (x, y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        var near = Maths.SmoothStep(At(x, y), At(x + 1, y), point.X - x);
        var far = Maths.SmoothStep(At(x, y + 1), At(x + 1, y + 1), point.X - x);
        return 2f * Maths.SmoothStep(near, far, point.Y - y) - 1f;
    }

    /// <summary>Humps with two finer ones laid over them.</summary>
    public static float Layered(Vector2 place, float size) =>
        0.6f * Smooth(place, size) + 0.28f * Smooth(place, size * 0.43f) + 0.12f * Smooth(place, size * 0.19f);

    public static float Between(this Random random, float min, float max) => Maths.Lerp(min, max, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
