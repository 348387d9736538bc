/*
 * Follows the day and night controller and the things that react to it: shader values, fog, a
 * see-through panel, lighthouse, beacon and navigation lights. Tests set the controller's timeline
 * to jump to another hour and then run time, because the sky and its followers react over the
 * following seconds and not at the assignment. StartSky gives a bare stage with the sky objects,
 * while the tests that need a boat play the game.
 */
namespace Fairlead.Tests;

public sealed class SkyTests
{
    [Fact]
    public void The_day_runs_on_in_slow_steps_and_hurries_for_two_seconds_after_a_jump() => Isolated.Run(() =>
    {
        var sky = StartSky();
        var refreshes = 0;
        CelestoSkyController.onNotification += _ => refreshes++;
        // The sky must move on even while the clock's time scale is zero.
        Clock.TimeScale = 0f;
        Frames.Run(19f);
        Assert.Equal(4, refreshes);
        // Each of the four refreshes adds five seconds' worth of progression to the starting hour
        // of 11.
        Assert.Equal(11f + 4f * 5f * sky.GetTimeProgression(), sky.timeline, 0.001f);

        (sky.timeline, refreshes) = (22f, 0);
        Frames.Run(1f);
        var stars = ShaderParameters.Global.GetNumber(CelestoSkyController.Uniforms.StarfieldIntensity);
        Assert.True(stars > 0.9f && !sky.IsDaytime() && Lighting.FogColor.B < 0.4f);
        Assert.True(sky.lightTransform.Forward.Y < 0f, "The moon should shine down.");
        Frames.Run(4f);
        // The count was reset at the jump, so 21 refreshes fall within five seconds, where the
        // slow pace above gave four in nineteen.
        Assert.Equal((21, false), (refreshes, sky.IsDaylight));

        // Just short of midnight, so the ten seconds carry the timeline past 24, where it has to
        // wrap round to 0.
        sky.timeline = 23.9999f;
        Frames.Run(10f);
        Assert.InRange(sky.timeline, 0f, 0.1f);
    });

    [Fact]
    public void Wind_above_sixteen_knots_dims_the_sky_and_the_shaders_and_the_fog_get_its_values() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        var sky = World.Find<CelestoSkyController>()!;
        sky.timeline = 11f;
        skipper.SetWind(41f, fromDegrees: 90f);
        game.Wait(12f);
        // 41 knots is 25 above sixteen, and the two expected values lie 0.25 below and above 1.
        Assert.Equal((0.75f, 1.25f), (sky.weatherCondition, sky.weatherConditionInverse));
        Assert.Equal(6.3f, sky.kr, 0.001f);
        Assert.Equal(1.5625f, sky.km, 0.001f);

        game.Wait(0.2f);
        var globals = ShaderParameters.Global;
        Assert.Equal(6.3f, globals.GetNumber(CelestoSkyController.Uniforms.Kr), 0.001f);
        Assert.Equal(1.5625f, globals.GetNumber(CelestoSkyController.Uniforms.Km), 0.001f);
        Assert.Equal(new Vector4(sky.m_Br * sky.rayleigh, 0f), globals.GetVector(CelestoSkyController.Uniforms.Br));
        // The range is turned round on its way to the shader: 0 gives 150 and 1 gives 5.
        Assert.Equal(150f - 145f * sky.moonBrightRange, globals.GetNumber(CelestoSkyController.Uniforms.MoonBrightRange), 0.001f);
        Assert.Equal((3f, 10.5f), (globals.GetNumber(CelestoSkyController.Uniforms.SunDiskSize), globals.GetNumber(CelestoSkyController.Uniforms.MoonDiskSize)));
        var toSun = globals.GetVector(CelestoSkyController.Uniforms.SunDirection);
        // The shader wants the direction towards the sun, while the transform's forward points
        // away from it, hence the minus sign.
        Assert.InRange(Vector3.Distance(-sky.sunTransform.Forward, new Vector3(toSun.X, toSun.Y, toSun.Z)), 0f, 0.01f);
        Assert.Equal(sky.GetGradientOutput(1).Shaded(0.75f).WithAlpha(1f), Lighting.FogColor);
    });

    [Fact]
    public void The_fog_camera_draws_its_excluded_layers_again_only_with_both_materials_and_some_layers() => Isolated.Run(() =>
    {
        (bool HasMaterials, int Layers, bool DrawsAgain)[] cases = [(true, Layers.Mask(Layer.Player), true), (false, Layers.Mask(Layer.Player), false), (true, 0, false)];
        foreach (var (hasMaterials, layers, drawsAgain) in cases)
        {
            var eye = World.Create("Eye").With(new Camera());
            eye.Add(new CelestoSkyFogScattering
            {
                fogBaseMaterial = new Material(),
                fogScatteringMaterial = hasMaterials ? new Material() : null,
                excludeLayers = layers,
            });
            Frames.Run(0.1f);
            Assert.Equal(hasMaterials, eye.Require<Camera>().Fog!.IsComplete);
            var again = World.Find(CelestoSkyFogScattering.ExcludeCameraName)?.Require<Camera>();
            Assert.Equal(drawsAgain, again is not null);
            if (again is not null)
            {
                // The second camera draws just the excluded layers over the finished picture: it
                // clears nothing, comes later in order and has no fog. The first camera must still
                // count as the frontmost one.
                Assert.Equal((layers, Background.Nothing, 1, (FogEffect?)null), (again.CullingMask, again.Background, again.Order, again.Fog));
                Assert.Same(eye, again.SceneObject.Parent);
                Assert.Same(eye.Require<Camera>(), Camera.Frontmost);
            }

            // The camera has to be gone before the next case, or World.Find would come upon the
            // previous case's second camera.
            eye.Destroy();
            Frames.Step();
        }
    });

    [Fact]
    public void A_panel_turns_see_through_from_the_second_jump_and_comes_back() => Isolated.Run(() =>
    {
        var sky = StartSky();
        var plate = Ui.Canvas("Canvas", 0).AddPlate("Panel", Color.White);
        World.Add(plate.With(new MakeTransparentOnCelestoChanges { image = plate }).SceneObject.Root);
        Frames.Run(2f);
        // The hour set at the start must not fade the panel; only the later jump to 15 does.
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
        // Switching the beacon off and on makes it appear afresh by day, at a fifth of its size.
        // After the change to night it reaches full size without being switched again.
        beacon.Active = false;
        beacon.Active = true;
        Assert.Equal(0.2f, beacon.Children[0].LocalScale.X);

        sky.timeline = 22f;
        Assert.True(Frames.RunUntil(() => lamp.Active, 9f));
        Assert.Equal(1f, beacon.Children[0].LocalScale.X);
        // A quarter of a second moves the samples to the middle of the half-second slots, away
        // from the moments at which the lamp changes.
        Frames.Run(0.25f);
        var halfSeconds = "";
        for (var i = 0; i < 12; i++, Frames.Run(0.5f))
        {
            halfSeconds += lamp.Active ? '*' : '.';
        }

        // Two flashes of half a second start one second apart, and the group repeats after eight
        // slots, which is four seconds.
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
        // A bearing of 60 lies in the starboard and masthead sectors, 170 in the stern sector
        // only, and -100 in the port and masthead sectors. With the engine off the masthead light
        // goes out, so -20 shows the port lamp alone.
        Assert.Equal("StarboardLamp MastheadLamp", SeenFrom(60f));
        Assert.Equal("SternLamp", SeenFrom(170f));
        Assert.Equal("PortLamp MastheadLamp", SeenFrom(-100f));
        BProp<bool>.Use(BoatFloat.EngineOnKey).value = false;
        Assert.Equal("PortLamp", SeenFrom(-20f));

        string SeenFrom(float bearing)
        {
            // The observer is placed in the boat's own frame, 200 out and 20 up, so the bearing
            // counts from the bow whatever the boat's heading. The wait that follows gives the
            // lamps time to react to the new position.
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
