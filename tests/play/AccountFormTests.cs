/*
 * Plays the account and feedback forms in a running game, and checks address validation directly.
 * Play.Run starts a game for each script, and the script types and clicks through User, waits for
 * answers with WaitUntil, and reads the screen through Sight. Two runs on one folder stand for a
 * restart, since only what was saved there carries over.
 */
namespace Fairlead.Tests;

public sealed class AccountFormTests
{
    private static string Feedback => Sight.Find(UIFeedbackForm.TextKey).Require<TextField>().Text;

    [Fact]
    public void An_account_is_made_on_the_way_to_feedback_and_unsent_text_outlasts_a_restart()
    {
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                game.Start();
                game.OpenSettings("About");
                User.Click("UIFeedback");
                // The address has no top-level domain, so it is refused, but the typed text must
                // stay in the field to be corrected.
                User.Enter("email", "anna@example");
                game.WaitUntil(() => Sight.ShowsText("Invalid Email"));
                Assert.Equal("anna@example", Sight.Find("email").Require<TextField>().Text);
                game.Wait(3f);

                // Spaces and capitals are deliberate: the second run expects the address trimmed
                // and in lower case.
                User.Enter("email", " Anna@Example.org ");
                game.WaitUntil(() => Sight.Shows("UIProfileCreate"));
                User.Click("UIProfileCreate");
                game.WaitUntil(() => Sight.Shows("UIProfileNext"));
                User.Click("UIProfileNext");
                Assert.True(Sight.ShowsText("Welcome aboard"));
                User.Click("UIProfileClose");
                // Closing the profile panel returns to the feedback form, so the simulation and
                // touch control must still be off.
                Assert.Equal((false, false), (AppControl.Instance()!.SimulationRunning, MultiTouchControl.IsEnabled));

                // Nine characters are one short of the minimum, so the text is not sent but kept
                // as a draft for the next run.
                User.Enter(UIFeedbackForm.TextKey, "Nine long");
                User.Click("UIFeedbackSend");
                game.Answer("at least 10");
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                game.OpenSettings("About");
                User.Click("UIFeedback");
                Assert.Equal(["anna@example.org"], Sight.Texts("UIFeedbackAddress"));
                Assert.Equal("Nine long", Feedback);

                // Exactly ten characters are enough. Once sent, the form closes and the saved
                // draft is emptied.
                User.Enter(UIFeedbackForm.TextKey, "Ten, long.");
                User.Click("UIFeedbackSend");
                game.WaitUntil(() => UIMessage.Current?.key == "ui.feedback.transmit.ok");
                Assert.Equal((false, ""), (Sight.Shows("UIFeedbackForm"), Preferences.GetString(UIFeedbackForm.TextKey)));
            },
            folder.Path);
    }

    [Fact]
    public void An_unknown_address_is_refused_in_words_and_offered_an_account() => Play.Run(game =>
    {
        game.Start();
        AccountManager.OpenPanel();
        User.Enter("email", "nobody@example.org");
        game.WaitUntil(() => Sight.Shows("UIProfileCreate"));

        var status = Assert.Single(Sight.Texts("status"));
        Assert.Equal("Not signed in: There is no such account", status);
    });

    [Fact]
    public void Signing_in_without_a_network_says_so_and_can_be_tried_again() => Play.Run(game =>
    {
        game.Start();
        // The network is taken away only after the game has started, so just the sign-in meets the
        // failure. UIProfileNext must still be shown, or the user could not try again.
        Http.AssumedReachability = Reachability.None;
        AccountManager.OpenPanel();
        User.Enter("email", "anna@example.org");
        game.Wait(8f);

        Assert.True(Sight.ShowsText("cannot be reached"));
        Assert.True(Sight.Shows("UIProfileNext"));
    });

    /// <summary>
    /// The refused cases each break one rule: a domain name of one letter, a leading digit, a
    /// number above 255 in a numeric address, a trailing line break, and null, which gives false
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("a@bc.de", true)]
    [InlineData("first.last@10.0.0.255", true)]
    [InlineData("a@b.de", false)]
    [InlineData("1@bc.de", false)]
    [InlineData("ab@10.0.0.256", false)]
    [InlineData("a@bc.de\n", false)]
    [InlineData(null, false)]
    public void Addresses_are_told_from_other_text(string? text, bool isAddress) => Assert.Equal(isAddress, EMailTool.validateEmail(text));
}
