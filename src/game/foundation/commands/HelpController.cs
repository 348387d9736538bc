namespace Fairlead.Game;

/// <summary>Teaches the controls: queues a chapter's help bubbles, and remembers the chapters that are to show only once.</summary>
public static class HelpController
{
    private const string BlockedFile = "blockedhelp.json";
    private const float UntilDismissedSeconds = 9999f;
    private const float LongestSilenceSeconds = 999f;
    private const float AtOnceSeconds = 0.01f;
    private const float DefaultGapSeconds = 0.25f;
    private const float NoticeSeconds = 1.5f;

    private static bool initialized;

    private static JsonNode helpdata => field ??= JsonNode.TryParse(Config.Load("Help", allowRemote: false)) ?? JsonNode.NewObject();

    private static JsonNode blocked => field ??= LoadBlocked();

    /// <summary>Runs a chapter of the document "Help", or else of the scene. False when it is refused.</summary>
    public static bool RunChapter(string name, bool immediate = false)
    {
        if (AppControl.Instance() is not { GameState: AppControl.State.Running })
        {
            return false;
        }

        FollowApp();
        if (!helpdata.Has(name))
        {
            RunChapter(VEKScene.GetHelp(name), immediate, name);
            return true;
        }

        var chapter = helpdata[name];
        var showsOnce = chapter["ShowOnce"].AsBool;
        if (!HelpEnabled(chapter) || (showsOnce && blocked[name].AsInt > 0))
        {
            return false;
        }

        RunChapter(chapter, immediate, name);
        if (showsOnce)
        {
            blocked[name] = 1;
            SaveBlocked();
        }

        return true;
    }

    /// <summary>Queues a chapter's items; when immediate, in place of the message that is showing.</summary>
    public static void RunChapter(JsonNode? chapter, bool immediate, string? chaptername)
    {
        if (chapter is null || !chapter.Has("Items") || !HelpEnabled(chapter) || IsWaiting(chaptername))
        {
            return;
        }

        UIMessage.SetInsertionAfterCurrent(immediate, urgent: true);
        foreach (var item in chapter["Items"])
        {
            Queue(item, chaptername);
        }

        UIMessage.SetInsertionAfterCurrent(false);
        if (immediate)
        {
            UIMessage.DismissCurrent();
        }
    }

    public static bool HelpEnabled(JsonNode chapter) => chapter["Important"].AsInt == 1 || Preferences.GetBool("HelpEnabled", true);

    /// <summary>Lets the once-only chapters show again.</summary>
    public static void CleanBlockers()
    {
        blocked.Clear();
        SaveBlocked();
        UIMessage.DisplayCentered("msg.help.deleted", NoticeSeconds);
    }

    public static void Reset() => UIMessage.Reset();

    // A help item runs its command again each time it begins again, which any message queued meanwhile makes it do. So a chapter that
    // it starts is not queued a second time while the first is still waiting.
    private static bool IsWaiting(string? chaptername) =>
        chaptername is not null && UIMessage.Queued.Any(item => item.Chapter == chaptername && item != UIMessage.Current);

    private static void Queue(JsonNode item, string? chaptername)
    {
        var text = item["Text"].Text;
        var seconds = item.Has("Time") ? item["Time"].AsFloat : UntilDismissedSeconds;
        var key = item["Chapter"].AsString ?? (text.Length > 0 ? "help." + text : null);
        var passesAtOnce = text.Length == 0 && seconds > LongestSilenceSeconds;
        if (UIMessage.DisplayHelp(key, passesAtOnce ? AtOnceSeconds : seconds) is not { } message)
        {
            return;
        }

        if (item.Has("Chapter"))
        {
            message.messageType = UIMessage.MessageType.HelpChapter;
        }

        message.pointTo = item["Target"].AsString;
        message.dismissSignal = item["Dismiss"].AsString;
        message.postWait = item.Has("Wait") ? item["Wait"].AsFloat : DefaultGapSeconds;
        message.location = item["Align"].Text == "right" ? UIMessage.MessageLocation.Right : UIMessage.MessageLocation.Center;
        message.dispatcher = item.Has("Exec") ? SignalPayloadDispatch.CreateFromJSON(item["Exec"]) : null;
        message.Chapter = chaptername;
    }

    private static void FollowApp()
    {
        if (!initialized)
        {
            initialized = true;
            AppControl.onNotification += OnApp;
        }
    }

    private static void OnApp(AppControl.AppMessage message)
    {
        if (message is AppControl.AppMessage.GameWillStart or AppControl.AppMessage.GameEnded)
        {
            Reset();
        }
    }

    private static JsonNode LoadBlocked() =>
        JsonNode.TryParse(DataFolder.TryReadText(BlockedFile)) is { IsObject: true } stored ? stored : JsonNode.NewObject();

    private static void SaveBlocked() => DataFolder.TryWriteText(BlockedFile, $"{blocked}\n");
}
