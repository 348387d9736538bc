namespace Fairlead.Host;

/// <summary>The main thread's shared random generator. Seeding it makes a whole run repeatable.</summary>
public static class Rng
{
    private const int Steps = 1 << 23;

    private static Random _random = new();

    /// <summary>Uniform from 0 to 1, both ends included.</summary>
    public static float Value => _random.Next(Steps + 1) / (float)Steps;

    public static Vector3 InUnitSphere
    {
        get
        {
            Vector3 point;
            do
            {
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            }
            while (point.LengthSquared() > 1f);
            return point;
        }
    }

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => Maths.Lerp(min, max, Value);

    /// <summary>The upper end is excluded; equal ends give that number.</summary>
    public static int Range(int min, int max) => min <= max ? _random.Next(min, max) : _random.Next(max, min) + 1;
}
