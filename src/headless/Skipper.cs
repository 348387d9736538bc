namespace Fairlead.Headless;

/// <summary>Handles the player's boat through the named values that the helm writes, and reads it in a sailor's units.</summary>
public sealed class Skipper(HeadlessGame game)
{
    public BoatFloat Boat => Player.GetBoatFloat() ?? throw new InvalidOperationException("There is no boat.");

    public SceneObject Hull => Boat.SceneObject;

    /// <summary>In world units.</summary>
    public float Length => Boat.BoatObject.LocalScale.Z;

    /// <summary>Over ground, in any direction.</summary>
    public float Knots => Boat.rbody.Velocity.Flat.Length() * BoatFloat.KnotsPerUnit;

    /// <summary>Knots over ground along the keel; negative going astern.</summary>
    public float Headway => Vector3.Dot(Boat.rbody.Velocity, Hull.Forward) * BoatFloat.KnotsPerUnit;

    /// <summary>The yaw in degrees, in (-180, 180].</summary>
    public float Heading => Maths.AngleDifference(0f, Hull.Euler.Y);

    /// <summary>Degrees a second, positive to starboard.</summary>
    public float RateOfTurn => Boat.GetAngularSpeed() * Maths.RadiansToDegrees;

    /// <summary>Degrees between the mast and the vertical.</summary>
    public float Tilt => Vector3.Angle(Hull.Up, Vector3.Up);

    /// <summary>Degrees between the keel and the way she makes over ground, positive when she slips to port.</summary>
    public float Leeway => Vector3.SignedAngle(Boat.rbody.Velocity.Flat, Hull.Forward.Flat, Vector3.Up);

    public void SetWheel(float wheel) => BProp<float>.Use(BoatFloat.RudderKey).value = wheel;

    public void SetThrottle(int engine, float throttle) => BProp<float>.Use(BoatFloat.ThrottleKey(engine)).value = throttle;

    public void SetThrottles(float throttle)
    {
        for (var engine = 0; engine < Boat.Engines.Length; engine++)
        {
            SetThrottle(engine, throttle);
        }
    }

    /// <summary>A steady wind, which has set in when this returns.</summary>
    public void SetWind(float knots, float fromDegrees)
    {
        var weather = WeatherControl.Instance;
        (weather.Gust, weather.Drift, weather.Speed, weather.Direction) = (0f, 0f, knots, fromDegrees);
        weather.SetMuted(false);
        weather.UpdateNow();
        game.Wait(2f);
    }

    /// <summary>
    /// Centres the helm and lays the boat still at the scene's origin, heading along +z, so that it never runs out of sea.
    /// </summary>
    public void Stop()
    {
        SetThrottles(0f);
        SetWheel(0f);
        Hull.SetPose(GameScene.ActiveScene!.SceneObject.Position, Quaternion.Identity);

        // The forces lag behind the boat's speed, and a ballast keel has a way of its own.
        for (var frame = 0; frame < Frames.Rate; frame++)
        {
            Hull.GetAllBelow<Body>().ForEach(body => (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero));
            Frames.Step();
        }
    }

    /// <summary>Brings the boat from rest to a steady speed, heading along +z, and leaves the throttles where they hold it.</summary>
    public void Cruise(float knots)
    {
        const float Seconds = 60f;
        Stop();
        var trim = 0f;
        for (var frame = 0; frame < Seconds * Frames.Rate; frame++)
        {
            var shortfall = knots - Headway;
            trim = Maths.Clamp01(trim + Maths.Clamp(shortfall, -0.5f, 0.5f) * 0.15f / Frames.Rate);
            SetThrottles(Maths.Clamp01(trim + shortfall * 0.4f));
            SetWheel(Maths.Clamp(-0.05f * Heading - 0.1f * RateOfTurn, -1f, 1f));
            Frames.Step();
        }

        SetWheel(0f);
    }

    /// <summary>Turns on to a heading and holds it with the wheel.</summary>
    public void Steer(float heading, float seconds)
    {
        for (var frame = 0; frame < seconds * Frames.Rate; frame++)
        {
            SetWheel(Maths.Clamp(0.1f * Maths.AngleDifference(Heading, heading) - 0.15f * RateOfTurn, -1f, 1f));
            Frames.Step();
        }
    }

    /// <summary>Moves a boat that heads north bodily sideways for so many world units, and then lets it run on.</summary>
    public void SlideToStarboard(float knots, float distance)
    {
        var speed = knots / BoatFloat.KnotsPerUnit;
        for (var frame = 0; frame < distance / speed * Frames.Rate; frame++)
        {
            Hull.GetAllBelow<Body>().ForEach(body => body.Velocity = body.Velocity with { X = speed });
            Frames.Step();
        }
    }

    /// <summary>Puts level holding ground under the boat.</summary>
    public SceneObject LaySeaBed(float depthMetres)
    {
        var size = new Vector3(900f, 10f, 900f);
        var bed = new SceneObject("SeaBed") { Layer = Layer.Land };
        bed.LocalPosition = Hull.Position.Flat + Vector3.Down * (WorldTool.Length_MeterToWorld(depthMetres) + size.Y / 2f);
        return World.Add(bed.With(new Collider(new BoxShape(size)) { Surface = Surfaces.Ground }));
    }
}
