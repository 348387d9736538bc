/*
 * Measures a boat's drift in a beam wind and in a current, the speed she loses to waves, and how
 * she rides a gale. The order in Run matters because the tests share one boat and one sea. The
 * first clears its wind and the second removes its current, but the third leaves wind and raised
 * waves behind, which the gale then replaces with its own.
 */
namespace Fairlead.Tools;

/// <summary>What wind, current and waves do to a boat.</summary>
internal sealed class WeatherManoeuvres(HeadlessGame game, Skipper skipper, TrialLog log)
{
    private const float CurrentKnots = 2f;

    /// <summary>The top of the weather settings' slider.</summary>
    private const float HighestWaves = 1.5f;

    public void Run()
    {
        LieInBeamWind();
        DriftWithCurrent();
        HeadIntoChop();
        RideOutGale();
    }

    private static float WaterHeightAt(Vector3 position)
    {
        var (sampler, height) = (OceanManager.NewSampleHeightHelper(), 0f);
        sampler.Init(position, 1f);
        sampler.Sample(ref height);
        return height;
    }

    private void LieInBeamWind()
    {
        // With the bow at 0 the wind comes from port, so a bow blowing off downwind gives a
        // positive heading.
        skipper.SetWind(15f, fromDegrees: 270f);
        skipper.Stop();
        game.Wait(15f);
        log.Add("15 s stopped in 15 kn on the beam: drift", skipper.Knots, "kn", 0.4, 1.5);
        log.Add("15 s stopped in 15 kn on the beam: bow blows off", skipper.Heading, "deg", 10, 60);
        skipper.SetWind(0f, 0f);
    }

    private void DriftWithCurrent()
    {
        skipper.Stop();
        var current = Assets.Require<Template>(SeaFloorTemplates.CurrentPath).Spawn(skipper.Hull.Position.Flat, Quaternion.Identity);
        // The flow takes world units, so knots are divided here by the factor that FlatOutKnots
        // multiplies by.
        var speed = CurrentKnots / BoatFloat.KnotsPerUnit;
        FlowSplinePoint[] course = [new(Vector3.Back * 500f, speed), new(Vector3.Forward * 2000f, speed)];
        current.Require<WaterFlowController>().SetSplinePoints(course, width: 800f);
        game.Wait(240f);
        log.Add("lying along a current of 2 kn: carried at", skipper.Knots, "kn", 1.7, 2.1);
        // Removed at once, or it would add to the speeds measured next.
        current.DestroyNow();
    }

    private void HeadIntoChop()
    {
        // The calm run has to come before the waves are raised, as it is the base of the share: 15
        // kn after 20 kn in calm gives 75 %.
        var inCalm = FlatOutKnots();
        OceanManager.GetWaveHeightProperty()!.value = 1f;
        skipper.SetWind(12f, fromDegrees: 0f);
        log.Add("into 12 kn and its waves: share of top speed kept", FlatOutKnots() / inCalm * 100f, "%", 65, 100);
    }

    /// <summary>
    /// Averages over 30 s from the distance made good, so waves that shake the momentary speed even
    /// out. The start is taken after Cruise, which leaves the gathering of speed out.
    /// </summary>
    private float FlatOutKnots()
    {
        const float Seconds = 30f;
        skipper.Cruise(knots: 99f);
        var start = skipper.Hull.Position;
        game.Wait(Seconds);
        return Vector3.Distance(skipper.Hull.Position, start) / Seconds * BoatFloat.KnotsPerUnit;
    }

    private void RideOutGale()
    {
        skipper.Stop();
        OceanManager.GetWaveHeightProperty()!.value = HighestWaves;
        skipper.SetWind(35f, fromDegrees: 0f);
        // The fixed seed gives the same helm and throttle orders on each run, so results can be
        // compared.
        var helm = new Random(1);
        var (tilt, height, flight, lastAfloat) = (0f, 0f, 0f, Clock.Time);
        for (var tenth = 0; tenth < 6000; tenth++)
        {
            // New orders come each 80 tenths, or 8 s: throttle from -0.5 to 1, wheel from -1 to 1.
            if (tenth % 80 == 0)
            {
                skipper.SetThrottles(0f);
                skipper.SetThrottles(helm.NextSingle() * 1.5f - 0.5f);
                skipper.SetWheel(helm.NextSingle() * 2f - 1f);
            }

            game.Wait(0.1f);
            var position = skipper.Hull.Position;
            tilt = MathF.Max(tilt, skipper.Tilt);
            // Height is taken from the water under her, not from the mean level, so riding up a
            // crest does not count as a leap.
            height = MathF.Max(height, position.Y - WaterHeightAt(position));
            // One buoyancy point in the water is enough to be afloat. Once all are out the time
            // stands still, and the gap to the clock is the length of the leap.
            lastAfloat = skipper.Boat.bouyPointsOceanDiffs.Max() > 0f ? Clock.Time : lastAfloat;
            flight = MathF.Max(flight, Clock.Time - lastAfloat);
        }

        // Driven hard off a crest, a boat may leap; it must not be thrown higher than the waves are.
        var waveHeight = WorldTool.Length_WorldToMeter(Sea.Current!.Waves.SignificantHeight);
        log.Add("10 min in 35 kn: significant wave height", waveHeight, "m", min: 1);
        log.Add("10 min in 35 kn: greatest heel or pitch", tilt, "deg", max: 70);
        log.Add("10 min in 35 kn: highest above the sea", WorldTool.Length_WorldToMeter(height), "m", max: waveHeight);
        log.Add("10 min in 35 kn: longest leap", flight, "s", max: 2.5);
    }
}
