/*
 * Decides from counts in the preferences when to ask for a rating, and acts on the answer. OnScene
 * compares the stored trigger with UsageCount.Recent and shows the question; its buttons carry
 * signal names, which OnSignal turns into a store visit or a later trigger. VersionCheck raises
 * the count that this code relies on.
 */
namespace Fairlead.Game;

/// <summary>Asks for a rating after a number of scene starts, if the game is connected to a service that has a store page.</summary>
public sealed class UserRatingFeedback : Component
{
    private const string RatedKey = "_rating";
    private const string TriggerKey = "_ratingTriggerCount";
    private const string SignalPrefix = "rating.";

    private static readonly string[] Answers = ["yes", "later", "no"];

    public int AskAfterSceneStartCount = 10;
    public int PostponeToLaterCount = 2;
    public int PostponeOnNoCount = 30;

    private static bool CanBeRated => ServiceSettings.Current is { IsBuiltIn: false, StoreAddress.Length: > 0 };

    // Subscribing at the start, not at creation, lets the version check count a scene before it is looked at here.
    protected override void OnStart()
    {
        VEKScene.onNotification += OnScene;
        Signal.onNotification += OnSignal;
    }

    protected override void OnDestroy()
    {
        VEKScene.onNotification -= OnScene;
        Signal.onNotification -= OnSignal;
    }

    private static void Postpone(int sceneStarts)
    {
        // The trigger is a count of starts, not a distance. With "later" at 12 starts it becomes
        // 14, and as the count must exceed it, the question returns at the 15th.
        Preferences.SetInt(TriggerKey, sceneStarts + UsageCount.Recent);
        Preferences.Save();
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (scene.IsInSilentMode() || !CanBeRated)
        {
            return;
        }

        // Zero means that no trigger was set yet, so the first scene seen here sets it 10 starts
        // ahead.
        if (Preferences.GetInt(TriggerKey) == 0)
        {
            Postpone(AskAfterSceneStartCount);
        }

        var isDue = Preferences.GetInt(RatedKey) == 0 && Preferences.GetInt(TriggerKey) < UsageCount.Recent;
        if (message == VEKScene.Message.HasLoaded && isDue)
        {
            var buttons = Answers.Select(answer => new UIMessage.Action($"rating.ask.button.{answer}", SignalPrefix + answer));
            UIMessage.DisplayCentered("rating.ask.text", actions: [.. buttons]);
        }
    }

    private void OnSignal(string signal, ISignalPayload? payload)
    {
        switch (signal)
        {
            case SignalPrefix + "yes":
                Platform.OpenLink(ServiceSettings.Current.StoreAddress);
                // Any value but 0 marks the game as rated and stops the question.
                Preferences.SetInt(RatedKey, UsageCount.Recent);
                break;
            case SignalPrefix + "later":
                Postpone(PostponeToLaterCount);
                break;
            case SignalPrefix + "no":
                Postpone(PostponeOnNoCount);
                break;
            default:
                // Signals of other senders end here and are not reported.
                return;
        }

        AppAnalytics.Report("rating", new() { ["recommend"] = signal[SignalPrefix.Length..] });
    }
}
