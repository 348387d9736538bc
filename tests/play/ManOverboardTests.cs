using System.Reflection;

namespace Fairlead.Tests;

public sealed class ManOverboardTests
{
    [Fact]
    public void The_drill_is_won_by_turning_back_and_stopping_beside_the_casualty() => Play.Run(game =>
    {
        var (skipper, casualty) = SailUntilTheDrop(game);
        Assert.InRange(skipper.Hull.PointToLocal(casualty.Position).Z, -0.7f * skipper.Length, -0.5f * skipper.Length);

        game.Wait(10f);
        Assert.InRange(casualty.Position.Y, -1.5f, 1.5f);
        game.WaitUntil(() => Approach(skipper, casualty), withinSeconds: 240f);

        var question = Localization.StringForKey("msg.game.end.ok");
        game.WaitUntil(() => Sight.ShowsText(question), withinSeconds: 60f);
    });

    [Fact]
    public void A_casualty_to_leeward_drifts_alongside_the_stopped_boat_and_is_rescued() => Play.Run(game =>
    {
        var (skipper, casualty) = SailUntilTheDrop(game);
        game.Wait(3f);
        skipper.Stop();

        // Lying beam on, she blows down onto it faster than it drifts, and the rescue is hers to lose.
        var leeward = MathF.Sign(Vector3.Dot(skipper.Hull.Right, WeatherControl.Instance.GetWindSquared()));
        casualty.Position = skipper.Hull.PointToWorld(Vector3.Right * (12f * leeward));
        var closest = float.MaxValue;
        var question = Localization.StringForKey("msg.game.end.ok");
        game.WaitUntil(() =>
        {
            if (casualty.Exists())
            {
                closest = MathF.Min(closest, MathF.Abs(skipper.Hull.PointToLocal(casualty.Position).X));
            }

            return Sight.ShowsText(question);
        }, withinSeconds: 120f);
        // Her half beam and the casualty's reach: its outstretched hand touches her first.
        Assert.InRange(closest, 0f, 5.5f);
    });

    [Fact]
    public void Slowing_down_calls_the_drop_off_and_losing_contact_starts_the_count_afresh() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var drill = game.Place("Tasks/ManOverboard", "drill", Vector3.Zero, members: """
            { "Speed": 3, "DelayMin": 12, "DelayMax": 12, "TimeNeeded": 5,
              "Deploy": { "Template": "Tasks/Casualty", "MaxDistance": 3, "MaxSpeed": 1 } }
            """);
        skipper.SetThrottles(1f);
        game.Wait(11f);
        skipper.Stop();
        game.Wait(15f);
        Assert.Null(Casualty());

        skipper.SetThrottles(1f);
        game.WaitUntil(() => Casualty() is not null);
        game.Wait(2f);
        skipper.Stop();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Casualty()!.Position = skipper.Hull.PointToWorld(Vector3.Right * 3.9f);
            game.WaitUntil(() => Annotation.instance!.findByGuid(drill.Name) is not null, withinSeconds: 3f);
            game.Wait(3f);
            Casualty()!.Position += Vector3.Right * 10f;
            game.Wait(1f);
            Assert.Null(Annotation.instance!.findByGuid(drill.Name));
        }

        game.Wait(3f);
        Assert.NotNull(Casualty());

        // A drill that has dropped its casualty listens once, and not at all once it is gone.
        Assert.Equal((1, 1), (Listening<NauticalChart>(), Listening<BoatFloat>()));
        drill.Destroy();
        game.Wait(0.5f);
        Assert.Equal((0, 0), (Listening<NauticalChart>(), Listening<BoatFloat>()));
    });

    [Fact]
    public void The_casualty_flies_a_flag_that_stays_in_sight_and_clear_of_the_big_chart() => Play.Run(game =>
    {
        var (skipper, casualty) = SailUntilTheDrop(game);
        Assert.True(Sight.ShowsText("orange flag"));
        skipper.SetWind(0f, 0f);
        skipper.Stop();
        User.Click("ButtonChartBig");
        var flag = casualty.FindBelow("DanBuoy") ?? throw new InvalidOperationException("The casualty has no flag.");
        game.Wait(6f);

        // Where it lies as the boat comes up to it: 35 m off, well on the port bow.
        casualty.Position = skipper.Hull.PointToWorld(Quaternion.FromYaw(-35f) * Vector3.Forward * 70f);
        game.Wait(0.5f);
        var chart = Sight.Find("Plotter").Require<WidgetRect>().ScreenArea;
        var (top, foot) = OnScreen(flag);
        Assert.False(chart.Contains(top) || chart.Contains(foot), $"The flag from {foot} to {top} is under the chart at {chart}.");

        casualty.Position = skipper.Hull.PointToWorld(Vector3.Forward * 300f);
        game.Wait(2f);
        (top, foot) = OnScreen(flag);
        Assert.InRange(top.Y - foot.Y, 30f, 120f);
    });

    // The approach hint has her make the last stretch head to wind: coasting there in the drill's wind, her bow must stay put and her
    // way come off sooner than across the wind or before it, where she forges on past the casualty.
    [Fact]
    public void Coasting_head_to_wind_she_holds_her_bow_and_loses_her_way_soonest() => Play.Run(game =>
    {
        game.StartIn("ManOverboard");
        game.WaitUntilAfloat();
        var skipper = new Skipper(game);
        var figures = new Dictionary<float, (float Swing, float Headway)>();
        foreach (var windOffTheBow in (float[])[10f, 90f, 150f])
        {
            skipper.SetWind(10f, windOffTheBow);
            skipper.Cruise(2f);
            skipper.SetThrottles(0f);
            var swing = 0f;
            for (var seconds = 0f; seconds < 20f; seconds += 0.25f)
            {
                game.Wait(0.25f);
                swing = MathF.Max(swing, MathF.Abs(skipper.Heading));
            }

            figures[windOffTheBow] = (swing, skipper.Headway);
        }

        var told = string.Join(", ", figures.Select(pair => $"{pair.Key}: {pair.Value.Swing:0.#} deg, {pair.Value.Headway:0.##} kn"));
        var headToWind = figures[10f];
        Assert.True(headToWind.Swing < 10f && figures[90f].Swing > 2f * headToWind.Swing, told);
        Assert.True(figures.Values.Count(other => other.Headway > headToWind.Headway + 0.2f) == 2, told);
    });

    // Close by, the casualty hides behind the hull from the drone's usual height; the last hint says how to look down on both.
    [Fact]
    public void Dragged_up_on_the_camera_pad_the_drone_looks_down_on_the_boat_and_the_casualty_alongside() => Play.Run(game =>
    {
        var (skipper, casualty) = SailUntilTheDrop(game);
        skipper.Stop();
        casualty.Position = skipper.Hull.PointToWorld(Vector3.Left * 6f);
        game.Wait(1f);
        Assert.Equal(CameraControl.HookType.drone, CameraControl.GetHookedOnto());
        var usual = DroneControl.GetLocation().height;

        User.Drag("CameraPad", new Vector2(0f, 120f), 1f);
        game.Wait(2f);
        var lens = CameraControl.GetMain()!;
        Assert.InRange(Vector3.Angle(lens.SceneObject.Forward, Vector3.Down), 0f, 40f);
        foreach (var spot in (Vector3[])[casualty.Position, skipper.Hull.PointToWorld(Vector3.Forward * skipper.Length / 2f),
            skipper.Hull.PointToWorld(Vector3.Back * skipper.Length / 2f)])
        {
            var seen = lens.WorldToViewport(spot);
            Assert.True(seen is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f, Z: > 0f }, $"{spot} is seen at {seen}.");
        }

        User.Drag("CameraPad", new Vector2(0f, -120f), 1f);
        Assert.InRange(DroneControl.GetLocation().height, 0f, usual + 0.5f);
    });

    // The hints have her turn back at once and make the last stretch head to wind, so the casualty must go over to windward of her.
    [Fact]
    public void The_casualty_goes_over_to_windward_so_that_turning_back_heads_her_into_the_wind() => Play.Run(game =>
    {
        var (skipper, casualty) = SailUntilTheDrop(game);
        game.Wait(3f);
        var windward = -WeatherControl.Instance.GetWindSquared().Flat;
        var wayBack = (casualty.Position - skipper.Hull.Position).Flat;
        Assert.InRange(Vector3.Angle(wayBack, windward), 0f, 45f);
    });

    // What the user sees of the casualty reaches past its body: the outstretched hand on its left and the flag's float on its right.
    // Her topsides laid against either, clear of the body, must start the count as a touch of the body does.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Laid_against_the_hand_or_the_flag_that_is_seen_she_starts_the_count(float side) => Play.Run(game =>
    {
        var (skipper, casualty) = SailUntilTheDrop(game);
        skipper.SetWind(0f, 0f);
        skipper.Stop();
        var away = (casualty.Right * side).Flat.Normalized;
        Assert.True(MathF.Abs(Vector3.Dot(away, skipper.Hull.Right)) > 0.99f);
        var abeam = skipper.Hull.Position.Flat + Vector3.Up * 0.2f;
        var hull = Layers.Mask(Layer.Player);
        Assert.True(Physics.CastRay(new Ray(abeam + away * 20f, -away), out var topsides, 20f, hull, hitTriggers: false));
        casualty.Position = (topsides.Point + away * 3f) with { Y = casualty.Position.Y };
        game.Wait(1f);

        // She closes at half a knot and is held with her side 1.4 units from its middle: within its reach, a hand's breadth off its body.
        var drill = GameScene.ActiveScene!.SceneObject.GetBelow<MOBHandler>()!.SceneObject.Name;
        var bodies = skipper.Hull.GetAllBelow<Body>();
        var (speed, closing) = (0.5f, 3f - 1.4f);
        for (var frame = 0; frame < (closing / speed + 3f) * Frames.Rate; frame++)
        {
            var moving = frame < closing / speed * Frames.Rate;
            bodies.ForEach(body => (body.Velocity, body.AngularVelocity) = (moving ? away * speed : Vector3.Zero, Vector3.Zero));
            Frames.Step();
        }

        Assert.NotNull(Annotation.instance!.findByGuid(drill));
    });

    [Theory]
    [InlineData("Boat1")]
    [InlineData("Powerboat2")]
    public void The_casualty_goes_in_clear_of_the_boat_and_leaves_her_unharmed_and_under_way(string boat) => Play.Run(game =>
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        Preferences.Save();
        var (skipper, casualty) = SailUntilTheDrop(game);
        game.Wait(5f);
        Assert.Equal(100f, Player.Health()!.value);
        Assert.InRange(skipper.Headway, 3f, 40f);
        Assert.InRange(skipper.Hull.PointToLocal(casualty.Position).Z, float.MinValue, -0.6f * skipper.Length);
    });

    [Theory]
    [InlineData(5f, false)]
    [InlineData(3f, true)]
    public void The_casualty_goes_over_only_above_the_knots_that_the_drill_names(float knots, bool drops) => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        game.Place("Tasks/ManOverboard", "drill", Vector3.Zero, members: $$"""
            { "Speed": {{knots / BoatFloat.KnotsPerUnit}}, "DelayMin": 1, "DelayMax": 1, "TimeNeeded": 5,
              "Deploy": { "Template": "Tasks/Casualty" } }
            """);
        game.WaitUntil(() => Sight.ShowsText($"get under way at more than {knots} knots"), 10f);

        skipper.Cruise(4f);
        Assert.InRange(skipper.Headway, 3.5f, 4.5f);
        Assert.Equal(drops, Casualty() is not null);
    });

    // Before the drop the way back means nothing, and right on the alarm the skipper is busy turning: it comes a few seconds after.
    [Theory]
    [InlineData("English", 40f)]
    [InlineData("German", 0f)]
    public void The_way_back_is_told_after_the_alarm_has_had_its_time(string language, float idleSeconds) => Play.Run(game =>
    {
        game.StartIn("ManOverboard");
        game.WaitUntilAfloat();
        Localization.SetLanguage(language);
        var (alarm, turn, approach, view) =
            (Localization.StringForKey("msg.mob.deployed"), Localization.StringForKey("help.overboard.turn"),
                Localization.StringForKey("help.overboard.approach"), Localization.StringForKey("help.overboard.view"));
        var skipper = new Skipper(game);
        game.Wait(idleSeconds);
        Assert.DoesNotContain(turn, ShownHint());
        skipper.SetThrottles(1f);
        game.WaitUntil(() => Casualty() is not null, withinSeconds: 60f);

        var firstSeen = new Dictionary<string, float>();
        var alarmSeconds = 0f;
        var dropped = Clock.RealTime;
        while (Clock.RealTime < dropped + 60f)
        {
            var hint = ShownHint();
            firstSeen.TryAdd(hint, Clock.RealTime - dropped);
            alarmSeconds += hint == alarm ? 0.1f : 0f;
            game.Wait(0.1f);
        }

        Assert.InRange(alarmSeconds, 2.8f, 3.5f);
        Assert.InRange(firstSeen.GetValueOrDefault(turn, -1f), 6f, 12f);
        Assert.True(firstSeen.GetValueOrDefault(approach, -1f) > firstSeen[turn], string.Join(" | ", firstSeen.Keys));
        Assert.True(firstSeen.GetValueOrDefault(view, -1f) > firstSeen[approach], string.Join(" | ", firstSeen.Keys));
    });

    private static string ShownHint() => string.Concat(new[] { "UIHelpBubbleCentered", "UITop" }
        .Where(bubble => Sight.Shows("Box", bubble))
        .SelectMany(bubble => Sight.Find("Box", bubble).GetAllBelow<Label>().Select(label => label.Text)));

    /// <summary>The drills among the listeners to a class's notifications.</summary>
    private static int Listening<T>()
    {
        var listeners = typeof(T).GetField("onNotification", BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new MissingFieldException(typeof(T).Name, "onNotification");
        return (listeners.GetValue(null) as Delegate)?.GetInvocationList().Count(listener => listener.Target is MOBHandler) ?? 0;
    }

    /// <summary>Starts the drill at full ahead and waits until the casualty goes over the side.</summary>
    private static (Skipper Skipper, SceneObject Casualty) SailUntilTheDrop(HeadlessGame game)
    {
        game.StartIn("ManOverboard");
        game.WaitUntilAfloat();
        var skipper = new Skipper(game);
        skipper.SetThrottles(1f);
        game.WaitUntil(() => Casualty() is not null, withinSeconds: 60f);
        return (skipper, Casualty()!);
    }

    /// <summary>The top and the foot of the casualty's flag, in screen pixels.</summary>
    private static (Vector2 Top, Vector2 Foot) OnScreen(SceneObject flag)
    {
        var camera = CameraControl.GetMain()!;
        var (top, foot) = (camera.WorldToScreen(flag.PointToWorld(Vector3.Up * 5.6f)), camera.WorldToScreen(flag.Position));
        return (new Vector2(top.X, top.Y), new Vector2(foot.X, foot.Y));
    }

    private static SceneObject? Casualty() => GameScene.ActiveScene!.SceneObject.GetBelow<MOBBojeFloat>()?.SceneObject;

    /// <summary>Steers for the casualty, ever more slowly, to take it on the bow. True once it has been taken on board.</summary>
    private static bool Approach(Skipper skipper, SceneObject casualty)
    {
        if (!casualty.Exists())
        {
            skipper.SetThrottles(0f);
            return true;
        }

        var way = (casualty.Position - skipper.Hull.Position).Flat;
        var bearing = WorldTool.AngleDir(skipper.Hull.Forward.Flat, way, Vector3.Up);
        var knots = Maths.Clamp(0.12f * (way.Length() - skipper.Length / 2f), 0.5f, 4f);
        skipper.SetWheel(Maths.Clamp(0.08f * bearing - 0.1f * skipper.RateOfTurn, -1f, 1f));
        skipper.SetThrottles(Maths.Clamp(0.2f + 0.5f * (knots - skipper.Headway), -0.6f, 0.8f));
        return false;
    }
}
