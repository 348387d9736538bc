using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Fairlead.Host;

/// <summary>
/// The sum of trochoidal waves that both the physics and the picture use, longest first. Wavelengths never change, and a wave turns
/// only while it is flat, so no change of weather makes the surface jump.
/// </summary>
public sealed class WaveField
{
    public const int Count = 24;

    private const int Lanes = 8;
    private const float LongestLength = 190f;
    private const float OctavesPerWave = 0.235f;
    private const float GrowthSeconds = 1.5f;
    private const float TurnSeconds = 1.5f;
    private const float LongWaveSpreadDegrees = 22f;
    private const float ShortWaveSpreadDegrees = 62f;
    private const float GoldenRatio = 1.618034f;

    // Above this summed steepness the crests would loop over themselves too often.
    private const float SteepnessLimit = 1.15f;
    private const float PlacementTolerance = 0.04f;
    private const int MaxPlacementRounds = 3;

    private readonly float[] _length = new float[Count];
    private readonly float[] _turnsPerUnit = new float[Count];
    private readonly float[] _angularFrequency = new float[Count];
    private readonly float[] _directionX = new float[Count];
    private readonly float[] _directionZ = new float[Count];
    private readonly float[] _phase = new float[Count];
    private readonly float[] _amplitude = new float[Count];
    private readonly float[] _wantedAmplitude = new float[Count];
    private readonly float[] _grownAmplitude = new float[Count];
    private readonly float[] _heading = new float[Count];
    private readonly float[] _presence = new float[Count];
    private float _wantedHeading;
    private double _time = double.NaN;

    public WaveField()
    {
        for (var i = 0; i < Count; i++)
        {
            _length[i] = LongestLength * MathF.Pow(2f, -i * OctavesPerWave);
            _turnsPerUnit[i] = 1f / _length[i];
            _angularFrequency[i] = WaveSpectrum.AngularFrequency(_length[i]);
            _presence[i] = 1f;
            Aim(i);
        }
    }

    /// <summary>How far the water swings sideways, as a share of how far it rises.</summary>
    public float Choppiness { get; private set; } = 1f;

    /// <summary>The mean height of the highest third of the waves in open water, trough to crest.</summary>
    public float SignificantHeight { get; private set; }

    public Wave this[int index] =>
        new(new Vector2(_directionX[index], _directionZ[index]), _length[index], _amplitude[index], _phase[index]);

    /// <summary>Sets the sea state that <see cref="Blend"/> moves towards.</summary>
    public void SetWeather(WaveSpectrum? spectrum, float windKmh, float heading)
    {
        _wantedHeading = heading;
        for (var i = 0; i < Count; i++)
        {
            _wantedAmplitude[i] = spectrum?.Amplitude(_length[i], OctavesPerWave, windKmh) ?? 0f;
        }
    }

    public void Blend(float seconds)
    {
        var growth = 1f - MathF.Exp(-seconds / GrowthSeconds);
        var (steepness, energy) = (0f, 0f);
        for (var i = 0; i < Count; i++)
        {
            Turn(i, seconds);
            _grownAmplitude[i] += (_wantedAmplitude[i] - _grownAmplitude[i]) * growth;
            _grownAmplitude[i] = _grownAmplitude[i] < 1e-9f ? 0f : _grownAmplitude[i];
            _amplitude[i] = _grownAmplitude[i] * Maths.SmoothStep(0f, 1f, _presence[i]);
            steepness += _grownAmplitude[i] * MathF.Tau * _turnsPerUnit[i];
            energy += _amplitude[i] * _amplitude[i];
        }

        Choppiness = SteepnessLimit / MathF.Max(steepness, SteepnessLimit);
        SignificantHeight = 4f * MathF.Sqrt(energy / 2f);
    }

    public void SetTime(double seconds)
    {
        if (seconds == _time)
        {
            return;
        }

        _time = seconds;
        for (var i = 0; i < Count; i++)
        {
            var turns = i * i * (double)GoldenRatio - seconds * _angularFrequency[i] / Math.Tau;
            _phase[i] = (float)(turns - Math.Floor(turns));
        }
    }

    /// <summary>The water that is now above a point, with the waves scaled by a factor and those below a length left out.</summary>
    public SurfacePoint Sample(Vector2 point, float shortestLength, float scale)
    {
        // The water above a point rests somewhere else; each round closes in on that place.
        var rest = point;
        var surface = Displace(rest, shortestLength, scale);
        for (var round = 0; round < MaxPlacementRounds; round++)
        {
            var miss = rest + surface.Displacement.XZ - point;
            if (miss.LengthSquared() < PlacementTolerance * PlacementTolerance)
            {
                break;
            }

            rest -= miss;
            surface = Displace(rest, shortestLength, scale);
        }

        return surface;
    }

    // Accurate to a thousandth, and the same formula as in the shader.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> SinOfTurns(Vector256<float> turns)
    {
        var x = turns - Vector256.Round(turns);
        var parabola = x * (Vector256.Create(8f) - Vector256.Abs(x) * 16f);
        return parabola * (Vector256.Create(0.775f) + Vector256.Abs(parabola) * 0.225f);
    }

    private SurfacePoint Displace(Vector2 rest, float shortestLength, float scale)
    {
        Vector256<float> x = default, y = default, z = default, slopeX = default, slopeZ = default, squeeze = default;
        Vector256<float> speedX = default, speedY = default, speedZ = default;
        for (var i = 0; i < Count && _length[i] >= shortestLength; i += Lanes)
        {
            var (alongX, alongZ) = (Vector256.Create(_directionX, i), Vector256.Create(_directionZ, i));
            var (turnsPerUnit, frequency) = (Vector256.Create(_turnsPerUnit, i), Vector256.Create(_angularFrequency, i));
            var amplitude = Vector256.Create(_amplitude, i)
                & Vector256.GreaterThanOrEqual(Vector256.Create(_length, i), Vector256.Create(shortestLength));
            var turns = (alongX * rest.X + alongZ * rest.Y) * turnsPerUnit + Vector256.Create(_phase, i);
            var sin = amplitude * SinOfTurns(turns);
            var cos = amplitude * SinOfTurns(turns + Vector256.Create(0.25f));
            x += alongX * cos;
            y += sin;
            z += alongZ * cos;
            slopeX += alongX * cos * turnsPerUnit;
            slopeZ += alongZ * cos * turnsPerUnit;
            squeeze += sin * turnsPerUnit;
            speedX += alongX * sin * frequency;
            speedY -= cos * frequency;
            speedZ += alongZ * sin * frequency;
        }

        var reach = new Vector3(Choppiness, 1f, Choppiness) * scale;
        var tilt = new Vector3(Vector256.Sum(slopeX), Vector256.Sum(squeeze) * Choppiness, Vector256.Sum(slopeZ)) * (MathF.Tau * scale);
        return new SurfacePoint(
            new Vector3(Vector256.Sum(x), Vector256.Sum(y), Vector256.Sum(z)) * reach,
            Vector3.Normalize(Vector3.Up - tilt),
            new Vector3(Vector256.Sum(speedX), Vector256.Sum(speedY), Vector256.Sum(speedZ)) * reach);
    }

    // Every second wave waits for its neighbour, so that the sea as a whole never goes flat while it turns.
    private void Turn(int index, float seconds)
    {
        if (_heading[index] == _wantedHeading)
        {
            _presence[index] = MathF.Min(_presence[index] + seconds / TurnSeconds, 1f);
        }
        else if (_amplitude[index] == 0f)
        {
            Aim(index);
        }
        else if (index % 2 == 0 || _presence[index] < 1f || _heading[index - 1] == _wantedHeading)
        {
            _presence[index] = MathF.Max(_presence[index] - seconds / TurnSeconds, 0f);
        }
    }

    private void Aim(int index)
    {
        var spread = Maths.Lerp(LongWaveSpreadDegrees, ShortWaveSpreadDegrees, index / (float)Count);
        var angle = _wantedHeading + spread * (Maths.Wrap(index * GoldenRatio + 0.5f, 1f) * 2f - 1f);
        (_heading[index], _directionX[index], _directionZ[index]) = (_wantedHeading, Maths.Cos(angle), Maths.Sin(angle));
    }
}
