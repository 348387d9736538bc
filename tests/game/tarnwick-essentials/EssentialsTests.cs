/*
 * Checks small helpers that do not depend on each other: seeded noise, weighted picking, challenge
 * completion, colour adjustment and property hashing. Only the weighted picking runs inside
 * Isolated.Run, and the others call their helper directly.
 */
namespace Fairlead.Tests;

public sealed class EssentialsTests
{
    [Fact]
    public void Noise_repeats_by_its_seed_and_swings_about_the_low_amplitude()
    {
        static List<float> Values(int seed)
        {
            var noise = new NoiseOscillator(seed, new NoiseOscillator.Params { amplitudeLow = 0.2f, amplitudeHi = 0.8f });
            return [.. Enumerable.Range(0, 1000).Select(_ => noise.NextValue())];
        }

        Assert.Equal(Values(7), Values(7));
        Assert.NotEqual(Values(7), Values(8));
        // The swing is the gap between the amplitudes, 0.8 - 0.2 = 0.6, taken to both sides of the
        // low one: 0.2 - 0.6 = -0.4 and 0.2 + 0.6 = 0.8.
        Assert.Equal(-0.4f, Values(7).Min(), 0.01f);
        Assert.Equal(0.8f, Values(7).Max(), 0.01f);
    }

    [Fact]
    public void Items_are_picked_by_weight() => Isolated.Run(() =>
    {
        var selector = new WeightedRandomSelector<char>();
        Assert.Throws<InvalidOperationException>(() => selector.GetRandomItem());
        selector.AddItem('a', 0);
        selector.AddItem('b', 0);
        // With nothing but zero weights the last item added is expected.
        Assert.Equal('b', selector.GetRandomItem());

        selector.AddItem('c', 1);
        selector.AddItem('d', 3);
        var picks = Enumerable.Range(0, 4000).Select(_ => selector.GetRandomItem()).ToList();
        Assert.Equal(['c', 'd'], picks.Distinct().Order());
        // A weight of 3 out of 4 makes about 3000 of 4000 picks, with 100 either way for chance.
        Assert.InRange(picks.Count(pick => pick == 'd'), 2900, 3100);
    });

    [Fact]
    public void A_held_challenge_needs_its_prerequisites_at_the_check_and_stays_completed()
    {
        var alongside = new ChallengeItem("alongside", null, holdState: false);
        var madeFast = new ChallengeItem("made fast", [alongside], holdState: true);
        alongside.CheckCompletion(null);
        // The prerequisite is completed, but it is missing from the list handed to this check, and
        // the list decides.
        madeFast.CheckCompletion([]);
        Assert.Equal((true, false), (alongside.IsCompleted, madeFast.IsCompleted));

        madeFast.CheckCompletion([alongside]);
        // The list is empty again, and holdState keeps the challenge completed.
        madeFast.CheckCompletion([]);
        Assert.True(madeFast.IsCompleted);
    }

    [Fact]
    public void Adjusting_a_colour_keeps_its_hue()
    {
        var adjusted = ColorTool.Adjust(Color.FromHsv(0.6f, 0.8f, 0.5f).WithAlpha(0.3f), sat: 0.5f, brightness: 0.1f, contrast: 2f);

        // Saturation is 0.8 × 0.5 = 0.4 and value is (0.5 + 0.1) × 2 = 1.2, so brightness is added
        // before contrast multiplies. The input's alpha of 0.3 is not expected back.
        Assert.InRange(Vector4.Distance(Color.FromHsv(0.6f, 0.4f, 1.2f).ToVector4(), adjusted.ToVector4()), 0f, 1e-5f);
    }

    [Fact]
    public void A_property_hash_follows_the_fields_but_not_its_own_last_value()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", ObjectUtilities.MD5(""));
        var shore = new Shore();
        string Rehash()
        {
            ObjectUtilities.CreatePropertyHash(shore);
            return shore.GetHash();
        }

        var first = Rehash();
        // The first hash is now stored in the public Hash field, so equality shows that this field
        // is left out.
        Assert.Equal(first, Rehash());
        shore.Height = 2f;
        Assert.NotEqual(first, Rehash());
    }

    private sealed class Shore : IHashableObject
    {
        public float Height;
        public string Hash = "";

        public void SetHash(string hash) => Hash = hash;

        public string GetHash() => Hash;
    }
}
