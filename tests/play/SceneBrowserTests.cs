/*
 * Works the scene browser in the settings as a user would: picking a group, choosing cards,
 * starting, sharing, copying and deleting. The children of the list are the cards, named by the
 * scene's guid, and the SceneGroup drop-down decides which of them are there. OpenOwnScene
 * prepares an account with one stored scene for the tests about sharing, which talk to the service
 * through ServiceRig.
 */
namespace Fairlead.Tests;

public sealed class SceneBrowserTests
{
    private const string List = "UISceneSelector";
    /// <summary>
    /// Has to match the text of the drop-down's entry to the letter, colour markup included.
    /// </summary>
    private const string SubscribeEntry = "<color=blue>Add a scene by PIN…</color>";

    /// <summary>
    /// Read from the screen at each use, as picking another group changes the cards.
    /// </summary>
    private static string[] Cards => [.. Sight.Find(List).Children.Select(card => card.Name)];

    [Fact]
    public void A_scene_starts_with_its_options_and_is_found_again_after_a_restart()
    {
        // Both games get this one folder, so the second finds what the first has stored, as after
        // a restart.
        using var folder = new ScratchFolder();
        Play.Run(
            game =>
            {
                game.Start();
                UIMessage.Reset();
                // Set for 60 s, while the test waits only 10 s after the start. If it is gone by
                // then, the new scene has cleared it and not its own time.
                UIMessage.DisplayHelp("Of the old scene", 60f);
                game.OpenSettings("Scene");
                // Opening the settings halts both the simulation and the touch control; the start
                // further down has to bring both back.
                Assert.Equal((false, false), (AppControl.Instance()!.SimulationRunning, MultiTouchControl.IsEnabled));
                Assert.Contains("Lesson", Cards);

                User.Pick("SceneGroup", "Under way");
                Assert.DoesNotContain("Lesson", Cards);
                User.Click("Traffic", List);
                User.Click("UIPos2");
                User.Click("Regatta", List);
                Assert.False(Sight.Shows("UITraffic"));
                User.Click("Traffic", List);
                User.Click("UISceneStart");
                game.Wait(10f);

                var scene = VEKScene.GetCurrent();
                Assert.Equal(("Traffic", 2, false), (scene.guid, scene.trafficLevel, scene.startAtPos2));
                Assert.False(Sight.Shows(UIPanel_Settings.ObjectName) || Sight.ShowsText("Of the old scene"));
                Assert.Equal((true, true), (AppControl.Instance()!.SimulationRunning, MultiTouchControl.IsEnabled));
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                game.OpenSettings("Scene");
                Assert.Equal("Traffic", VEKScene.GetCurrent().guid);
                Assert.Equal(["Under way"], Sight.Texts("SceneGroup"));
            },
            folder.Path);
    }

    [Fact]
    public void An_ended_game_leads_to_the_browser_which_only_a_start_closes() => Play.Run(game =>
    {
        game.Start();
        AppControl.EndGame();
        game.Answer("", Localization.StringForKey("ui.result.button.end-game"));
        game.WaitUntil(() => Sight.Shows("Panel_Result"));
        User.Click(UIPanel_Result.OkButtonName);
        game.WaitUntil(() => Sight.Shows("Lesson", List));

        // With the close button dead, starting a scene is the way out of the browser.
        Assert.False(Sight.Find("ButtonCloseSettings").Require<Button>().Interactable);
        // Forcing the state by hand must not wake the button: a running state alone does not count
        // as a start.
        AppControl.Instance()!.GameState = AppControl.State.Running;
        game.Wait(1f);
        Assert.False(Sight.Find("ButtonCloseSettings").Require<Button>().Interactable);
        User.Click("Lesson", List);
        User.Click("UISceneStart");
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Running);
    });

    [Fact]
    public void A_scene_is_shared_by_PIN_then_copied_unsubscribed_and_deleted() => Play.Run(game =>
    {
        var cove = OpenOwnScene(game);
        User.Click("UIShare");
        game.WaitUntil(() => Sight.ShowsText("The PIN for"));
        // The PIN is the second argument of the message on show, and has to be read before the
        // answer takes that message away.
        var pin = UIMessage.Current!.args![1];
        game.Answer(pin);

        ServiceRig.SignUp("ben@example.org");
        // A new account is now signed in. Leaving the scene page and coming back makes the browser
        // show itself for that account.
        game.OpenSettings("Boat");
        game.OpenSettings("Scene");
        Assert.False(Sight.Shows("UIDelete") || Sight.Shows("UISceneEdit") || Sight.Shows("UISceneEditPanel"));
        User.Pick("SceneGroup", SubscribeEntry);
        game.AnswerPrompt("123");
        game.Answer(Localization.StringForKey("msg.subscribe.invalid"));
        User.Pick("SceneGroup", SubscribeEntry);
        game.WaitUntil(() => Sight.Shows("UIPrompt"));
        // After a refused PIN the prompt must come back with the text last entered, ready to be
        // corrected.
        Assert.Equal("123", Sight.Find("Input").Require<TextField>().Text);
        game.AnswerPrompt(pin);
        game.WaitUntil(() => UIMessage.Queued.Count == 0);
        Assert.Equal([cove], Cards);

        User.Click(cove, List);
        Assert.False(Sight.Shows("UIDelete"));
        User.Click("UICopy");
        game.WaitUntil(() => Sight.ShowsText("your own copy"));
        // Asking about a copy must not yet change the list, so the shared scene is still there
        // until the question is answered.
        Assert.True(Sight.Shows(cove, List));
        game.Answer("your own copy", "Copy all");
        game.AnswerPrompt("Mine");
        game.WaitUntil(() => UIMessage.Queued.Count == 0);
        Assert.Equal(["ben@example.org"], Sight.Texts("SceneGroup"));

        // The copy has a new guid that the test does not know. Single both checks that it stands
        // alone in the group and hands over its name.
        User.Click(Assert.Single(Cards), List);
        User.Click("UIDelete");
        game.Answer("Mine", "Yes");
        game.WaitUntil(() => UIMessage.Queued.Count == 0);
        User.Pick("SceneGroup", "anna@example.org");
        User.Click("UIUnsubscribe");
        game.Answer("anna@example.org", "Yes");

        Assert.Contains("Lesson", Cards);
        // Groups of user scenes go by the owner's e-mail address, so no option with an @ means
        // that neither the deleted copy nor the subscription has left a group behind.
        Assert.DoesNotContain(Sight.Find("SceneGroup").Require<DropDown>().Options, group => group.Contains('@'));
    });

    [Fact]
    public void Without_an_answer_nothing_is_reported_as_shared_or_subscribed() => Play.Run(game =>
    {
        OpenOwnScene(game);
        // Cut off only now, since signing up and storing the scene need the service.
        Http.AssumedReachability = Reachability.None;

        User.Click("UIShare");
        game.Wait(1f);
        // After the failed attempt the button must be usable again, so that sharing can be
        // retried.
        Assert.True(Sight.Find("UIShare").Require<Button>().Interactable);
        User.Pick("SceneGroup", SubscribeEntry);
        game.AnswerPrompt("123456");

        // Neither the message with a PIN nor the one with a subscription's result may be waiting,
        // as no answer ever came.
        Assert.DoesNotContain(UIMessage.Queued, item => item.key is "ui.setting.edit.pin" or "ui.setting.edit.subscribe.result");
    });

    /// <summary>Stores a scene for a new account, and opens its edit panel.</summary>
    private static string OpenOwnScene(HeadlessGame game)
    {
        game.Start();
        var owner = ServiceRig.SignUp("anna@example.org");
        // The owner's id and the file name together make the guid, which is also the card's name
        // in the list and what the callers get back.
        var guid = $"{owner.id}/scene-cove.json";
        // The plan and the scene that names it as its File are stored before the browser opens, so
        // that it finds both.
        ServiceRig.Ask("storage/one", $"{owner.id}/plan.json", new() { ["data"] = """{"serial": 7}""" });
        ServiceRig.Ask("storage/one", guid, new() { ["data"] = """{"Name": {"English": "Cove"}, "File": "plan.json"}""" });
        game.OpenSettings("Scene");
        User.Pick("SceneGroup", owner.email);
        User.Click(guid, List);
        User.Click("UISceneEdit");
        return guid;
    }
}
