/*
 * Tests the queue of on-screen messages: which one shows, in what order the others wait, and how
 * modal ones pause the game and hide panels. StartWithPlainBoxes swaps the game's message boxes
 * for bare ones, so that buttons and fields can be found by known names. Messages and panels take
 * effect as game time passes, so each step is followed by a short wait before the state is read.
 */
namespace Fairlead.Tests;

public sealed class MessageQueueTests
{
    private static bool IsRunning => AppControl.Instance()!.SimulationRunning;

    [Fact]
    public void A_modal_message_pauses_and_hides_the_panel_until_it_is_answered() => Play.Run(game =>
    {
        StartWithPlainBoxes(game);
        var panel = AddPanel<UIPanel_Overlay>(game);
        var chosen = new List<string>();
        // The second button has a delay of 3 seconds and so must still refuse clicks after the 0.3
        // seconds waited below.
        UIMessage.Action[] actions = [new("rating.ask.button.yes", () => chosen.Add("yes")), new("rating.ask.button.no", "no", delay: 3f)];
        UIMessage.DisplayCentered("rating.ask.text", actions: actions);
        game.Wait(0.3f);
        Assert.Equal((false, false), (IsRunning, panel.IsLive));
        Assert.True(Sight.ShowsText("Rate now") && Sight.ShowsText("No, thanks"));
        Assert.Equal([-90f, 90f], actions.Select(action => action.button!.LocalPosition.X));
        Assert.False(actions[1].button!.Require<Button>().Interactable);

        actions[0].button!.Require<Button>().Click();
        // The second click comes before any game time has passed since the first. The answer must
        // still count once, so chosen holds a single "yes".
        actions[0].button!.Require<Button>().Click();
        game.Wait(0.3f);
        Assert.Equal(["yes"], chosen);
        Assert.Equal((true, true), (IsRunning, panel.IsLive));
    });

    /// <summary>
    /// The message and the panel both hold the game paused. Closing the message must not release
    /// the panel's pause, so the simulation still stands still when the queue is empty.
    /// </summary>
    [Fact]
    public void A_panel_that_pauses_still_does_when_a_message_has_closed_over_it() => Play.Run(game =>
    {
        StartWithPlainBoxes(game);
        AddPanel<PausingPanel>(game);
        UIMessage.DisplayCentered("question");
        game.Wait(0.3f);
        User.Click("ButtonOK", within: "PlainCentered");
        game.Wait(0.3f);
        Assert.Equal((0, false), (UIMessage.Queued.Count, IsRunning));
    });

    [Fact]
    public void A_dropped_modal_message_resumes_even_if_another_follows_at_once() => Play.Run(game =>
    {
        StartWithPlainBoxes(game);
        UIMessage.DisplayCentered("question");
        game.Wait(0.3f);
        // The question is dropped and the notice queued with no frame between them, so the queue
        // is not seen empty. The pause must end all the same, since a notice at the top does not
        // hold the game.
        UIMessage.Reset();
        UIMessage.DisplayTop("notice", 5f);
        game.Wait(0.3f);
        Assert.Equal(("notice", true), (UIMessage.Current?.key, IsRunning));
    });

    [Fact]
    public void A_prompt_keeps_its_text_when_interrupted_and_answers_once() => Play.Run(game =>
    {
        StartWithPlainBoxes(game);
        var answers = new List<string>();
        UIMessage.DisplayPrompt("pin", answers.Add, TextMode.Integer);
        game.Wait(0.3f);
        // The x is refused in integer mode. The 12 has to survive the notice, so that typing 34
        // afterwards completes 1234.
        User.Type("12x");
        UIMessage.DisplayTop("notice", 1f);
        game.Wait(0.3f);
        User.Type("34");
        User.Click("ButtonOK", within: "PlainPrompt");
        game.Wait(0.3f);
        Assert.Equal(["1234"], answers);
    });

    [Fact]
    public void Urgent_messages_go_before_waiting_help_and_a_stashed_queue_comes_back() => Play.Run(game =>
    {
        StartWithPlainBoxes(game);
        Array.ForEach(["a", "b", "c"], key => UIMessage.DisplayHelp(key, 5f));
        game.Wait(0.3f);
        UIMessage.DisplayCentered("first", 1f);
        UIMessage.DisplayCentered("second", 1f);
        UIMessage.DisplayHelp("b", 5f);
        // The item on show, a, keeps its place. Each centered message goes directly behind it, so
        // the later one, second, comes before first. The repeated help b is not queued twice.
        Assert.Equal(["a", "second", "first", "b", "c"], UIMessage.Queued.Select(item => item.key));

        UIMessage.Stash();
        // Longer than any one of these items is shown for. A stashed queue must not run down
        // meanwhile, so second is still there to come up after Unstash.
        game.Wait(10f);
        Assert.Null(UIMessage.Current);
        UIMessage.Unstash();
        game.Wait(0.3f);
        Assert.Equal("second", UIMessage.Current?.key);
    });

    [Theory]
    [InlineData(9f, true)]
    [InlineData(11f, false)]
    public void Only_a_recent_signal_closes_a_help_item(float age, bool closes) => Play.Run(game =>
    {
        StartWithPlainBoxes(game);
        Signal.Fire("lever-moved");
        // The signal fires before the item exists, and its age decides: at 9 seconds it still
        // closes the item, at 11 it no longer does, even with the half second that follows.
        game.Wait(age);
        var item = UIMessage.DisplayHelp("help", 60f)!;
        item.dismissSignal = "lever-moved";
        game.Wait(0.5f);
        Assert.Equal(closes, !UIMessage.Queued.Contains(item));
    });

    [Fact]
    public void A_panel_that_brings_back_the_sticky_ones_does_not_hide_its_successor() => Play.Run(game =>
    {
        StartWithPlainBoxes(game);
        // Showing the second panel makes the first resign, and PausingPanel calls ShowStickies at
        // that moment, in the middle of the change. The second panel must come out of it live.
        var first = AddPanel<PausingPanel>(game);
        var second = AddPanel<UIPanel_Overlay>(game);
        Assert.Equal((false, true), (first.IsLive, second.IsLive));
    });

    /// <summary>
    /// The wait lets the panel be activated, and any earlier one resign, before the caller looks at
    /// IsLive.
    /// </summary>
    private static T AddPanel<T>(HeadlessGame game)
        where T : UIPanel, new()
    {
        var panel = World.Create(typeof(T).Name).Add<T>();
        game.Wait(0.2f);
        return panel;
    }

    /// <summary>Starts the game with bare boxes and a fresh queue in place of the game's own.</summary>
    private static void StartWithPlainBoxes(HeadlessGame game)
    {
        game.Start();
        UIMessage.Reset();
        game.Wait(0.3f);
        UIMessage.Instance?.SceneObject.DestroyNow();
        var canvas = Ui.Canvas("PlainMessages", order: 500);
        var prompt = AddBox(canvas, "PlainPrompt");
        // The text field has to be a child of the box and also be handed to UIPrompt, which reads
        // the answer from it.
        prompt.With(new UIPrompt { promptInput = prompt.AddTextField("Input").At(Align.Top) });
        World.Add(canvas.With(new UIMessage
        {
            UICentered = AddBox(canvas, "PlainCentered").SceneObject,
            UITop = AddBox(canvas, "PlainTop").SceneObject,
            UIHelpBubbleCentered = AddBox(canvas, "PlainHelp").SceneObject,
            UIPrompt = prompt.SceneObject,
        }).SceneObject);
    }

    private static WidgetRect AddBox(WidgetRect canvas, string name)
    {
        var box = canvas.AddBox(name).Sized(400f, 200f);
        box.AddLabel("");
        box.AddButton("ButtonOK", "msg.button.ok").At(Align.Bottom);
        return box;
    }

    /// <summary>
    /// Pauses the game on activation and brings the sticky panels back when it gives way, the two
    /// side effects that the tests above set against messages and other panels. It has no content
    /// of its own.
    /// </summary>
    private sealed class PausingPanel : UIPanel
    {
        protected override void SetupContent()
        {
        }

        protected override void HasBeenActivated(List<UIPanel> others) => AppControl.PauseSimulation();

        protected override void WillResign() => ShowStickies();
    }
}
