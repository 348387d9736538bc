/*
 * Copies the harbour "Cove" under a new name, starts the copy, and then opens it in the editor to
 * add a dock. Walk depends on CopyHarbour having left the copy running and at the top of the scene
 * list, where both methods pick it by position.
 */
namespace Fairlead.Tools;

/// <summary>Copying the shipped harbour, and the editor at work on the copy.</summary>
internal sealed class EditorLeg : ITourLeg
{
    private const string List = "UISceneSelector";

    public void Walk(HeadlessGame game, Album album)
    {
        game.Start();
        game.SignUp();
        CopyHarbour(game, album);
        game.OpenSettings("Scene");
        User.Click(Sight.Find(List).Children[0]);
        album.ClickAndSnap("UISceneEdit", "scene-details");
        // The toggle shows only once the editor is unlocked, so the unlock button is clicked just
        // when it is missing.
        if (!Sight.Shows("Toggle_Editor"))
        {
            User.Click("UIUnlockEditor");
        }

        User.Click("Toggle_Editor");
        game.Wait(2f);
        album.SnapDayAndNight("plan");
        AddDock(game, album);
        User.Click("ButtonEditorDone");
        game.Wait(3f);
        album.Snap("done");
    }

    private static void CopyHarbour(HeadlessGame game, Album album)
    {
        game.OpenSettings("Scene");
        User.Click("Cove", List);
        album.ClickAndSnap("UICopy", "copy");
        game.Answer("your own copy", "Copy all");
        album.Snap("name");
        game.AnswerPrompt("Hideaway");
        // Lets the queued messages run out before the list is clicked.
        game.WaitUntil(() => UIMessage.Queued.Count == 0);
        User.Click(Sight.Find(List).Children[0]);
        User.Click("UISceneStart");
        game.WaitUntilGenerated();
        game.WaitUntilAfloat();
        game.Wait(3f);
    }

    private static void AddDock(HeadlessGame game, Album album)
    {
        // A press held for 1.2 seconds, not a click, brings up the tools; at 1280 by 720 it lands
        // on (576, 432).
        User.PressAt(Display.Size * new Vector2(0.45f, 0.6f));
        game.Wait(1.2f);
        User.Release();
        game.Wait(0.2f);
        album.Snap("tools");
        User.Click("docks", within: "ObjectTools");
        game.WaitUntilGenerated();
        album.Snap("new-dock");
    }
}
