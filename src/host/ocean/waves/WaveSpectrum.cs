namespace Fairlead.Host;

/// <summary>How a wind's energy spreads over wavelengths on coastal water. Lengths are world units, two to the metre.</summary>
public sealed class WaveSpectrum : Asset
{
    public const int OctaveCount = 14;

    /// <summary>What bodies fall by. Waves that ran by a stronger pull would drop away under a boat and throw it.</summary>
    public const float Gravity = 9.81f;

    private const float ShortestWavelength = 1f / 16f;

    // A fetch-limited sea, anchored at one wind and grown from there by power laws.
    private const float ReferenceWindKmh = 18.52f;
    private const float ReferenceHeight = 0.42f;
    private const float ReferencePeakLength = 20f;
    private const float HeightExponent = 1.65f;
    private const float PeakLengthExponent = 1.3f;
    private const float StrongestWindKmh = 75f;

    // Open water is never quite still: a low swell from elsewhere runs in any calm.
    private const float SwellHeight = 0.05f;
    private const float SwellLength = 45f;

    /// <summary>Scales the height of all waves.</summary>
    public float Multiplier = 1f;

    /// <summary>Octave 0 holds the shortest waves, and each further one those twice as long.</summary>
    public readonly bool[] OctaveDisabled = new bool[OctaveCount];

    public static float AngularFrequency(float wavelength) => MathF.Sqrt(Gravity * MathF.Tau / wavelength);

    public bool Carries(float wavelength) =>
        !OctaveDisabled[Maths.Clamp(Maths.FloorToInt(MathF.Log2(wavelength / ShortestWavelength)), 0, OctaveCount - 1)];

    /// <summary>The amplitude of one wave that stands for a band of the spectrum so many octaves wide.</summary>
    public float Amplitude(float wavelength, float octaves, float windKmh)
    {
        if (!Carries(wavelength))
        {
            return 0f;
        }

        var wind = Maths.Clamp(windKmh, 1f, StrongestWindKmh) / ReferenceWindKmh;
        var height = ReferenceHeight * MathF.Pow(wind, HeightExponent);
        var peakLength = ReferencePeakLength * MathF.Pow(wind, PeakLengthExponent);
        var density = VarianceDensity(wavelength / peakLength, height) + VarianceDensity(wavelength / SwellLength, SwellHeight);
        return Multiplier * MathF.Sqrt(2f * density * octaves * MathF.Log(2f));
    }

    // The Pierson-Moskowitz shape per unit of log wavelength, scaled so that four standard deviations make the significant height.
    private static float VarianceDensity(float relativeLength, float significantHeight)
    {
        var shape = 1.25f * relativeLength * relativeLength;
        return significantHeight * significantHeight / 16f * 2f * shape * MathF.Exp(-shape);
    }
}
