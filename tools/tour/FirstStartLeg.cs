/*
 * Follows a first session from boot to the choice after the first lesson, as one fixed sequence in
 * which each step needs the screen left by the one before. Conditions are waited for where the
 * game sets the pace, and short fixed waits then let the screen settle before a picture.
 */
namespace Fairlead.Tools;

/// <summary>What a new user meets: the boot screen, the wait, the first lesson and its end.</summary>
internal sealed class FirstStartLeg : ITourLeg
{
    public void Walk(HeadlessGame game, Album album)
    {
        game.Boot();
        game.Wait(2f);
        album.Snap("boot");
        User.Click("StartGame");
        album.Snap("starting");
        game.WaitUntil(() => Sight.Shows("Panel_Overall"));
        game.Wait(1.5f);
        album.Snap("loading");
        game.WaitUntilRunning();
        game.Wait(2.5f);
        album.Snap("arrival");
        game.Wait(6f);
        album.Snap("lesson");
        // Ends the lesson by its signal, so the boat need not really be berthed.
        Signal.Fire("berth-done");
        // Goes on waiting both while there is no message and while the current one offers no
        // actions.
        game.WaitUntil(() => UIMessage.Current?.actions is not null);
        game.Wait(0.5f);
        album.Snap("question");
        game.Answer("", Localization.StringForKey("ui.result.button.end-game"));
        game.Wait(4f);
        album.Snap("victory-lap");
        game.WaitUntil(() => Sight.Shows("Panel_Result"));
        game.Wait(0.5f);
        album.Snap("result");
        album.ClickAndSnap(UIPanel_Result.OkButtonName, "what-next");
    }
}
