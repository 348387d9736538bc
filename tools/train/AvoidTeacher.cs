namespace Fairlead.Tools;

/// <summary>Turns to the freer side, to starboard in doubt, and backs and fills when there is no room to turn.</summary>
internal sealed class AvoidTeacher : ITeacher
{
    private const int Rays = 4;
    private const float WheelPerRoom = 3.5f;

    /// <summary>A turn that has begun is kept up, or the boat would waver in a corner.</summary>
    private const float WheelPerTurnRate = 6f;
    private const float StarboardBias = 1.2f;

    /// <summary>The free share of the rays ahead below which a boat at rest goes astern.</summary>
    private const float AsternBelow = 0.36f;

    /// <summary>A boat going astern makes this much more room for each unit of speed before it goes ahead again.</summary>
    private const float RoomPerSternway = 0.7f;
    private const float RoomPerHeadway = 0.12f;
    private const float RoomPerClosing = 0.6f;
    private const float ThrottlePerRoom = 9f;
    private const float TurningThrottle = 0.55f;

    public string ModelName => TrafficTemplates.AvoidModel;

    public int FeatureCount => BoatBotAvoidCollision.MotionFeatures + Rays * BoatBotAvoidCollision.FeaturesPerRay;

    public IEnumerable<DataSet> NextLessons()
    {
        var (turnRate, speed) = (Rng.Range(-0.7f, 0.7f) * Rng.Value, Rng.Range(-0.7f, 1.1f));
        var (starboard, port) = (new Side(Echo.Draw(), Echo.Draw()), new Side(Echo.Draw(), Echo.Draw()));
        return [Teach(turnRate, speed, starboard, port), Teach(-turnRate, speed, port, starboard)];
    }

    private DataSet Teach(float turnRate, float speed, Side starboard, Side port)
    {
        var features = new double[FeatureCount];
        SignedPair.Write(features, 0, turnRate);
        SignedPair.Write(features, 2, speed);
        foreach (var (ray, echo) in new[] { starboard.Bow, port.Bow, starboard.Ahead, port.Ahead }.Index())
        {
            var first = BoatBotAvoidCollision.MotionFeatures + ray * BoatBotAvoidCollision.FeaturesPerRay;
            features[first] = echo.Free;
            SignedPair.Write(features, first + 1, echo.Rate);
        }

        var blocked = 1f - MathF.Min(starboard.Ahead.Free, port.Ahead.Free);
        var wheel = WheelPerRoom * (starboard.Room - port.Room) + blocked * (WheelPerTurnRate * turnRate + StarboardBias);
        var needed = AsternBelow + (speed < 0f ? -speed * RoomPerSternway : speed * RoomPerHeadway);
        var spare = MathF.Min(starboard.Clearance, port.Clearance) - needed;
        return ITeacher.Lesson(features, wheel, MathF.Min(ThrottlePerRoom * spare, TurningThrottle));
    }

    /// <summary>What one ray reports: its free share, and how fast that changes.</summary>
    private readonly record struct Echo(float Free, float Rate)
    {
        public float Clearance => Free + RoomPerClosing * MathF.Min(Rate, 0f);

        public static Echo Draw() => Rng.Value < 0.45f
            ? new Echo(1f, Rng.Range(-0.05f, 0.3f) * Rng.Value)
            : new Echo(Rng.Range(0.1f, 1f), Rng.Range(-0.35f, 0.2f) * Rng.Value);
    }

    /// <summary>The ray off one bow and the ray ahead of it.</summary>
    private readonly record struct Side(Echo Bow, Echo Ahead)
    {
        public float Room => Bow.Free + Ahead.Free;

        public float Clearance => MathF.Min(Ahead.Clearance, Bow.Clearance + 0.1f);
    }
}
