namespace Fairlead.Tests;

public sealed class SkyTests
{
    [Fact]
    public void The_day_runs_on_in_slow_steps_and_hurries_for_two_seconds_after_a_jump() => Isolated.Run(() =>
    {
        var sky = StartSky();
        var refreshes = 0;
        CelestoSkyController.onNotification += _ => refreshes++;
        Clock.TimeScale = 0f;
        Frames.Run(19f);
        Assert.Equal(4, refreshes);
        Assert.Equal(11f + 4f * 5f * sky.GetTimeProgression(), sky.timeline, 0.001f);

        (sky.timeline, refreshes) = (22f, 0);
        Frames.Run(1f);
        Assert.True(Sky.Stars > 0.9f && !sky.IsDaytime && Lighting.FogColor.B < 0.4f);
        Assert.True(sky.Light.SceneObject.Forward.Y < 0f, "The moon should shine down.");
        Frames.Run(4f);
        Assert.Equal((21, false), (refreshes, sky.IsDaylight));

        sky.timeline = 23.9999f;
        Frames.Run(10f);
        Assert.InRange(sky.timeline, 0f, 0.1f);
    });

    [Fact]
    public void A_panel_turns_see_through_from_the_second_jump_and_comes_back() => Isolated.Run(() =>
    {
        var sky = StartSky();
        var plate = Ui.Canvas("Canvas", 0).AddPlate("Panel", Color.White);
        World.Add(plate.With(new MakeTransparentOnCelestoChanges { image = plate }).SceneObject.Root);
        Frames.Run(2f);
        Assert.Equal(1f, plate.Color.A);

        sky.timeline = 15f;
        Frames.Run(2f);
        Assert.InRange(plate.Color.A, 0.1f, 0.2f);
        Frames.Run(4f);
        Assert.InRange(plate.Color.A, 0.95f, 1f);
    });

    [Fact]
    public void A_lighthouse_flashes_in_groups_at_night_and_a_beacon_keeps_its_full_size_for_then() => Isolated.Run(() =>
    {
        var sky = StartSky();
        var lamp = World.Add(Beacons.SmallLighthouse()).Require<Lighthouse>().lamp;
        var beacon = World.Add(Beacons.Flasher(Vector3.Zero, Beacons.PortRed, 5f));
        Assert.False(Frames.RunUntil(() => lamp.Active, 6f));
        beacon.Active = false;
        beacon.Active = true;
        Assert.Equal(0.2f, beacon.Children[0].LocalScale.X);

        sky.timeline = 22f;
        Assert.True(Frames.RunUntil(() => lamp.Active, 9f));
        Assert.Equal(1f, beacon.Children[0].LocalScale.X);
        Frames.Run(0.25f);
        var halfSeconds = "";
        for (var i = 0; i < 12; i++, Frames.Run(0.5f))
        {
            halfSeconds += lamp.Active ? '*' : '.';
        }

        Assert.Equal("*.*.....*.*.", halfSeconds);
    });

    [Fact]
    public void Navigation_lights_show_by_sector_and_the_masthead_light_only_under_power() => Play.Run(game =>
    {
        var boat = game.PutToSea().Boat;
        var lights = boat.SceneObject.GetBelow<PositionLights_Sprite>(includeInactive: true)!;
        Camera.Main!.Enabled = false;
        var eye = World.Create("Observer").With(new Camera());
        Assert.Equal("", SeenFrom(60f));

        World.Find<CelestoSkyController>()!.timeline = 22f;
        game.Wait(11f);
        Assert.Equal("StarboardLamp MastheadLamp", SeenFrom(60f));
        Assert.Equal("SternLamp", SeenFrom(170f));
        Assert.Equal("PortLamp MastheadLamp", SeenFrom(-100f));
        BProp<bool>.Use(BoatFloat.EngineOnKey).value = false;
        Assert.Equal("PortLamp", SeenFrom(-20f));

        string SeenFrom(float bearing)
        {
            eye.Position = boat.SceneObject.PointToWorld(Quaternion.FromYaw(bearing) * new Vector3(0f, 20f, 200f));
            game.Wait(1f);
            return string.Join(' ', lights.Lamps.Where(light => light.Lamp.IsActiveInWorld).Select(light => light.Lamp.Name));
        }
    });

    private static CelestoSkyController StartSky()
    {
        var stage = new SceneObject("Stage");
        SkyObjects.AddTo(stage);
        return World.Add(stage).GetBelow<CelestoSkyController>()!;
    }
}
