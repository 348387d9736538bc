namespace Fairlead.Game;

/// <summary>The networks see and give a signed value as two strengths side by side: first the negative, then the positive.</summary>
public static class SignedPair
{
    public static void Write(double[] values, int index, float value) =>
        (values[index], values[index + 1]) = value < 0f ? (-value, 0f) : (0f, value);

    /// <summary>The stronger of the two; a tie goes to the positive.</summary>
    public static float Read(double[] values, int index) => (float)(values[index] > values[index + 1] ? -values[index] : values[index + 1]);

    public static void Negate(double[] values, int index) => (values[index], values[index + 1]) = (values[index + 1], values[index]);
}
