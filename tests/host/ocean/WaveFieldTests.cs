/*
 * Checks the sea surface of WaveField against its own list of waves and against simple physics.
 * Each test lets a field settle in some weather and then samples points of it, as time moves on or
 * as the weather changes. The field moves with SetTime and changes its waves with Blend, two
 * separate clocks that the tests use to tell motion from change.
 */
namespace Fairlead.Tests;

public sealed class WaveFieldTests
{
    private const float Step = 0.02f;
    private const float Breeze = 37f;

    /// <summary>
    /// The test framework makes a new instance of this class for each test, so a changed octave
    /// does not reach the others.
    /// </summary>
    private readonly WaveSpectrum _spectrum = new() { Multiplier = 1.7f };

    [Fact]
    public void A_query_finds_the_water_that_the_waves_have_carried_over_the_point_and_allocates_nothing()
    {
        var field = Settled(windKmh: 55f, heading: 30f);
        // One sample before the count begins keeps one-off costs of a first call out of it.
        field.Sample(Vector2.Zero, 0f, 1f);
        var allocated = 0L;
        for (var i = 0; i < 200; i++)
        {
            // Starts from where a bit of water would rest and adds up where the waves carry it: up
            // by the sine, sideways by the cosine times the choppiness. Phase counts in turns,
            // hence the factor Tau.
            var rest = new Vector2(i * 3.7f, i * -1.3f);
            var drawn = new Vector3(rest.X, 0f, rest.Y);
            for (var index = 0; index < WaveField.Count; index++)
            {
                var wave = field[index];
                var (sin, cos) = MathF.SinCos(MathF.Tau * (wave.Phase + Vector2.Dot(wave.Direction, rest) / wave.Length));
                var swing = wave.Direction * (cos * field.Choppiness);
                drawn += new Vector3(swing.X, sin, swing.Y) * wave.Amplitude;
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            // The query gets the place the water was carried to, not where it rests, so it has to
            // undo the sideways shift to find the height within 2 cm.
            var found = field.Sample(drawn.XZ, 0f, 1f).Displacement.Y;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(drawn.Y, found, 0.02f);
        }

        Assert.Equal(0L, allocated);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-90f)]
    [InlineData(135f)]
    public void Waves_travel_along_their_heading_and_carry_the_water_at_their_crests_with_them(float heading)
    {
        var field = Settled(Breeze, heading);
        var (travel, carried) = (Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < 2000; i++)
        {
            // A grid of 50 by 40 points, 13 apart, so that the sums even out over many waves.
            var point = new Vector2(i % 50, i / 50) * 13f;
            field.SetTime(100.0);
            var before = field.Sample(point, 0f, 1f);
            field.SetTime(100.05);

            // Water rises on the face that looks the way the wave is going.
            travel += before.Normal.Flat * (field.Sample(point, 0f, 1f).Displacement.Y - before.Displacement.Y);
            // Crests move forwards at positive height and troughs backwards at negative height, so
            // both add to the sum in the direction of travel.
            carried += before.Velocity.Flat * before.Displacement.Y;
        }

        // Heading 0 points along x and 90 along z.
        var wanted = new Vector3(Maths.Cos(heading), 0f, Maths.Sin(heading));
        Assert.InRange(Vector3.Angle(wanted, travel), 0f, 10f);
        Assert.InRange(Vector3.Angle(wanted, carried), 0f, 10f);
    }

    [Fact]
    public void A_change_of_weather_neither_jolts_nor_flattens_the_sea()
    {
        var field = Settled(Breeze, 0f);
        var startHeight = field.SignificantHeight;
        var last = field.Sample(Vector2.One, 0f, 1f).Displacement.Y;
        field.SetWeather(_spectrum, 45f, 170f);
        // Ten seconds of blending with the time held still, so a change in height comes from the
        // weather alone.
        for (var step = 0; step < 500; step++)
        {
            field.Blend(Step);
            var height = field.Sample(Vector2.One, 0f, 1f).Displacement.Y;
            Assert.Equal(last, height, 0.04f);
            Assert.True(field.SignificantHeight > 0.3f * startHeight);
            last = height;
        }

        // Cos 170° is about -0.98: the waves that ran along +x have all turned round, without the
        // sea going flat on the way.
        Assert.All(Enumerable.Range(0, WaveField.Count), index => Assert.True(field[index].Direction.X < 0f));
    }

    [Fact]
    public void Short_waves_are_left_out_of_a_wide_sample_and_disabled_octaves_out_of_all()
    {
        Assert.Equal(SurfacePoint.Still, Settled(Breeze, 0f).Sample(Vector2.One, 500f, 1f));

        _spectrum.OctaveDisabled[8] = true;
        // Built after the octave is switched off, since the spectrum is handed over in SetWeather.
        var field = Settled(Breeze, 0f);
        // Octave 8 covers lengths from 16 up to but not including 32. The comparison works both
        // ways: waves within it have no height, and those outside it must have some. The first
        // four waves are left out.
        Assert.All(
            Enumerable.Range(4, WaveField.Count - 4).Select(index => field[index]),
            wave => Assert.Equal(wave.Length is >= 16f and < 32f, wave.Amplitude == 0f));
    }

    /// <summary>
    /// SetWeather sets what the waves are to become and Blend moves them there, so it has to come
    /// second; a minute in one go is far longer than the changes tested here.
    /// </summary>
    private WaveField Settled(float windKmh, float heading)
    {
        var field = new WaveField();
        field.SetWeather(_spectrum, windKmh, heading);
        field.Blend(60f);
        field.SetTime(12.3);
        return field;
    }
}
