/*
 * Checks that a row meant for the listening side hides itself while the link is stopped, and that
 * this is looked at again at intervals, not only at the start.
 */
namespace Fairlead.Tests;

public sealed class RemoteVisibilityTests
{
    [Fact]
    public void A_row_for_the_listening_side_hides_as_it_starts_and_again_a_second_after_it_is_shown_while_the_link_is_stopped() =>
        Isolated.Run(() =>
        {
            var row = World.Create("Listening").With(new RemoteSceneObjectAvailable { WhenServer = true });
            Frames.Run(0.1f);
            Assert.False(row.Active);

            row.Active = true;
            Frames.Run(0.5f);
            Assert.True(row.Active);
            Frames.Run(1f);
            Assert.False(row.Active);
        });
}
