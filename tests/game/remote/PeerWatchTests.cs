/*
 * Exercises PeerWatch, which judges a caller by what it says, how much and how lately. The time is
 * passed in as seconds, so whole minutes are played through without waiting.
 */
namespace Fairlead.Tests;

public sealed class PeerWatchTests
{
    /// <summary>
    /// Text may go on after "ping", and a group message starts with an ASCII digit; U+0660 is a
    /// digit in Unicode but does not count.
    /// </summary>
    [Theory]
    [InlineData("ping", true)]
    [InlineData("pingpi", true)]
    [InlineData("1{\"BoatRuder\":{\"t\":\"F\",\"v\":0}}", true)]
    [InlineData("7", true)]
    [InlineData("", false)]
    [InlineData("x1", false)]
    [InlineData("pong", false)]
    [InlineData("\u0660abc", false)]
    public void Only_pings_and_group_messages_are_the_links(string text, bool isLink) => Assert.Equal(isLink, PeerWatch.IsLinkMessage(text));

    // Messages a second, for how many seconds, of how many bytes each; and whether the caller is closed for it.
    [Theory]
    [InlineData(20, 60, 40, false)]
    [InlineData(100, 60, 40, false)]
    [InlineData(1000, 10, 40, true)]
    [InlineData(250, 1, 40, false)]
    [InlineData(10, 60, 60_000, true)]
    public void A_caller_much_hastier_than_a_helm_is_flooding(int perSecond, int seconds, int bytes, bool isFlooding)
    {
        var watch = new PeerWatch(0);
        // Message number index arrives at index / perSecond seconds. Volume alone can be a flood:
        // 10 messages of 60,000 bytes make 600,000 bytes a second, against 4,000 for the permitted
        // 100 of 40.
        var verdicts = Enumerable.Range(0, perSecond * seconds).Select(index => watch.Hear(true, bytes, (double)index / perSecond));
        Assert.Equal(isFlooding, verdicts.Contains(PeerWatch.Verdict.Flooding));
    }

    [Fact]
    public void A_burst_of_a_whole_helm_at_once_is_no_flood()
    {
        var watch = new PeerWatch(0);
        Assert.All(Enumerable.Range(0, 150), _ => Assert.Equal(PeerWatch.Verdict.Valid, watch.Hear(true, 40, 0)));
    }

    [Fact]
    public void A_caller_that_says_nothing_of_the_link_is_overdue_and_its_dropped_messages_are_counted_in_one()
    {
        var watch = new PeerWatch(0);
        Assert.False(watch.IsOverdue(PeerWatch.FirstWordSeconds - 1));
        Assert.Equal(PeerWatch.Verdict.Invalid, watch.Hear(false, 100, 1));
        Assert.Equal(PeerWatch.Verdict.Invalid, watch.Hear(false, 100, 2));
        Assert.False(watch.HasSpoken);
        Assert.True(watch.IsOverdue(PeerWatch.FirstWordSeconds + 1));

        Assert.Equal(PeerWatch.Verdict.Valid, watch.Hear(true, 5, 3));
        Assert.True(watch.HasSpoken);
        Assert.Equal(2, watch.TakeDropped());
        Assert.Equal(0, watch.TakeDropped());
        Assert.False(watch.IsOverdue(3 + PeerWatch.SilenceSeconds - 1));
        // An invalid message just before the limit does not extend it: silence is counted from the
        // valid one at second 3.
        Assert.Equal(PeerWatch.Verdict.Invalid, watch.Hear(false, 100, 3 + PeerWatch.SilenceSeconds - 1));
        Assert.True(watch.IsOverdue(3 + PeerWatch.SilenceSeconds + 1));
    }
}
