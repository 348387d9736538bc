namespace Fairlead.Tools;

/// <summary>Turns to the freer side, to starboard in doubt, and backs and fills when there is no room to turn.</summary>
internal sealed class AvoidTeacher : ITeacher
{
    private const int Rays = 4;
    private const float WheelPerRoom = 1.5f;

    /// <summary>How much the room off a bow counts against the room ahead.</summary>
    private const float BowWeight = 0.7f;

    /// <summary>A turn that has begun is kept up, or the boat would waver.</summary>
    private const float WheelPerTurnRate = 3.6f;
    private const float StarboardWhenBlocked = 4.75f;

    /// <summary>The freer side of a corner leads deeper into it, so a boat that is hemmed in always turns the same way.</summary>
    private const float StarboardWhenHemmedIn = 8f;

    /// <summary>The clearance, as a share of a ray, below which a boat at rest goes astern.</summary>
    private const float ClearanceAtRest = 0.18f;
    private const float ClearancePerHeadway = 0.26f;
    private const float ClearancePerSternway = 0.42f;
    private const float ClearancePerClosing = 1.45f;

    /// <summary>The rays off the bows may come this much closer than those ahead.</summary>
    private const float BowAllowance = 0.24f;

    /// <summary>A boat that has begun to move carries on by this much, so that it backs and fills instead of coming to a balance.</summary>
    private const float Overrun = 0.085f;
    private const float MovingSpeed = 0.15f;

    private const float ThrottlePerClearance = 7.3f;
    private const float CruisingThrottle = 0.45f;

    /// <summary>With the wheel hard over, all thrust goes into the turn.</summary>
    private const float TurningThrottle = 0.97f;

    /// <summary>No ray looks astern, so the boat never goes that way fast.</summary>
    private const float EasingPerSternway = 1.55f;

    public string ModelName => TrafficTemplates.AvoidModel;

    public int FeatureCount => BoatBotAvoidCollision.MotionFeatures + Rays * BoatBotAvoidCollision.FeaturesPerRay;

    public IEnumerable<DataSet> NextLessons()
    {
        var (turnRate, speed) = (Rng.Range(-0.9f, 0.9f) * MathF.Sqrt(Rng.Value), Rng.Range(-0.6f, 1.2f) * MathF.Sqrt(Rng.Value));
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

        var wheel = Wheel(turnRate, starboard, port);
        var throttle = Throttle(speed, MathF.Min(starboard.Clearance, port.Clearance));
        return ITeacher.Lesson(features, wheel, MathF.Min(throttle, Maths.Lerp(CruisingThrottle, TurningThrottle, MathF.Abs(wheel))));
    }

    private static float Wheel(float turnRate, Side starboard, Side port)
    {
        var blocked = 1f - MathF.Min(starboard.Ahead.Free, port.Ahead.Free);
        var hemmedIn = 1f - MathF.Max(starboard.Nearest, port.Nearest);
        return WheelPerRoom * (starboard.Room - port.Room)
            + blocked * (WheelPerTurnRate * turnRate + StarboardWhenBlocked)
            + hemmedIn * StarboardWhenHemmedIn;
    }

    private static float Throttle(float speed, float clearance)
    {
        var (headway, sternway) = (MathF.Max(speed, 0f), MathF.Max(-speed, 0f));
        var needed = ClearanceAtRest + headway * ClearancePerHeadway + sternway * ClearancePerSternway
            - Overrun * Maths.Clamp(speed / MovingSpeed, -1f, 1f);
        return MathF.Max(ThrottlePerClearance * (clearance - needed), sternway * EasingPerSternway - 1f);
    }

    /// <summary>What one ray reports: its free share, and how fast that changes.</summary>
    private readonly record struct Echo(float Free, float Rate)
    {
        public float Clearance => Free + ClearancePerClosing * MathF.Min(Rate, 0f);

        public static Echo Draw() => Rng.Value < 0.5f
            ? new Echo(1f, Rng.Range(-0.05f, 0.3f) * Rng.Value)
            : new Echo(Rng.Range(0.05f, 1f), Rng.Range(-0.35f, 0.2f) * Rng.Value);
    }

    /// <summary>The ray off one bow and the ray ahead of it.</summary>
    private readonly record struct Side(Echo Bow, Echo Ahead)
    {
        public float Room => BowWeight * Bow.Free + Ahead.Free;

        public float Nearest => MathF.Min(Bow.Free, Ahead.Free);

        public float Clearance => MathF.Min(Ahead.Clearance, Bow.Clearance + BowAllowance);
    }
}
