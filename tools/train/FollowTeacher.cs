namespace Fairlead.Tools;

/// <summary>Steers for the pilot, meets the swing, and opens the throttle as the pilot draws away.</summary>
internal sealed class FollowTeacher : ITeacher
{
    private const float WheelPerBearing = 2.8f;
    private const float WheelPerTurnRate = 0.45f;

    /// <summary>With more wheel than this the boats pivot on the spot.</summary>
    private const float MostWheel = 0.7f;
    private const float SlowingPerBearing = 0.5f;
    private const float ThrottlePerOpening = 0.3f;

    public string ModelName => TrafficTemplates.FollowModel;

    public int FeatureCount => BoatBotFollowPilot.Features;

    public IEnumerable<DataSet> NextLessons()
    {
        // The pilot is nearly always close to dead ahead, and that is where the wheel has to be exact.
        var bearing = Rng.Range(-1f, 1f) * (Rng.Value < 0.7f ? 0.25f : 1f);
        var (turnRate, distance) = (Rng.Range(-0.8f, 0.8f), Maths.Clamp01(Rng.Range(-0.1f, 1.2f)));
        var (speed, opening) = (Rng.Range(-0.4f, 1.5f), Rng.Range(-1f, 1f));
        return [Teach(bearing, turnRate), Teach(-bearing, -turnRate)];

        DataSet Teach(float toPilot, float swing)
        {
            var features = new double[FeatureCount];
            SignedPair.Write(features, 0, toPilot);
            SignedPair.Write(features, 2, swing);
            features[4] = distance;
            SignedPair.Write(features, 5, speed);
            SignedPair.Write(features, 7, opening);
            var throttle = 0.85f * distance * (1f - SlowingPerBearing * MathF.Abs(toPilot)) + ThrottlePerOpening * opening;
            var wheel = Maths.Clamp(WheelPerBearing * toPilot - WheelPerTurnRate * swing, -MostWheel, MostWheel);
            return ITeacher.Lesson(features, wheel, Maths.Clamp01(throttle));
        }
    }
}
