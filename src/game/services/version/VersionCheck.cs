/*
 * Settles at creation whether this version may still run, then lets the service's answer steer the
 * rest. OnCreate looks for a passed expiry date in the preferences; if there is one it shows the
 * quit box and sends nothing, otherwise it sends the check, whose reply reaches Apply. Apply
 * stores what later runs need, such as the expiry date and data version, and passes texts to
 * DisplayMessage, which chooses how the box behaves. Prewarm must have run before the reply is
 * applied, because lastBuild decides whether the caches are outdated.
 */
using System.Globalization;

namespace Fairlead.Game;

/// <summary>
/// Asks the service about this version at every start, and acts on the answer: a beta notice, new data, an expiry date, a feedback
/// page, a message and news. It also counts scene starts.
/// </summary>
public sealed class VersionCheck : Component
{
    private const string CheckedKey = "_versionchecked";
    private const string ExpiryKey = "_X";
    private const string VersionKey = "_V";
    private const string DataVersionKey = "_dataversion";
    private const float VersionTolerance = 0.001f;

    /// <summary>With this many requests waiting, a refill of the caches is worth telling the user about.</summary>
    private const int LargeRefillRequests = 6;

    /// <summary>
    /// The version must read as a single decimal number, such as 1.25. A text such as 1.2.3 cannot
    /// be parsed and would make the whole type fail to initialize.
    /// </summary>
    private static readonly float AppVersion = float.Parse(CurrentBundleVersion.version, CultureInfo.InvariantCulture);

    private static VersionCheck? _instance;

    public required ServerMessageBox Box;
    public NewsPopup? newsPopup;

    /// <summary>The notice that marks a beta version.</summary>
    public SceneObject? BetaInfo;

    /// <summary>
    /// Kept in memory only, so a declined invitation can come back in the next run.
    /// </summary>
    private bool _canceledForNow;
    private bool _waitDownload;

    /// <summary>The build number that the previous run saw.</summary>
    public static int lastBuild { get; private set; }

    /// <summary>Must be called before the preferences are stamped with the present build.</summary>
    public static void Prewarm() => lastBuild = Preferences.GetInt("_build");

    public static bool isChecked() => Preferences.GetBool(CheckedKey);

    /// <summary>Shows a message as one from the service would be, whatever state the message queue is in.</summary>
    public static void EmergencyMessage(string text, string action, string label, string? link)
    {
        if (_instance.Exists())
        {
            _instance.DisplayMessage(text, action, label, link);
        }
    }

    /// <summary>Shows a text with a button that opens the link and then does what the action says.</summary>
    public void DisplayMessage(string text, string? action, string label, string? link)
    {
        switch (action)
        {
            case "quit":
                Box.Ask(text, label, () => Quit(link));
                break;
            case "ok":
                Box.Ask(text, label, () => GoOn(link));
                break;
            case "feedback":
                // The only action with a way to decline; for the others the box hides its cancel
                // button.
                Box.Ask(text, label, () => GiveFeedback(link), Cancel);
                break;
            // A missing action also lands here: the text then shows without a button and without a
            // pause. With "none" or an empty text, nothing is shown.
            case not "none" when text.Length > 0:
                Box.Tell(text);
                break;
        }
    }

    /// <summary>Declines the feedback invitation for this run.</summary>
    public void Cancel()
    {
        _canceledForNow = true;
        Box.Close();
    }

    protected override void OnCreate()
    {
        _instance = this;
        Signal.onNotification += OnSignal;
        VEKScene.onNotification += OnScene;
        // Stays false until Apply runs. An expired version sends no check, so it remains false for
        // that whole run.
        Preferences.SetBool(CheckedKey, false);
        if (PassedExpiry() is { } date)
        {
            var text = $"This version has expired {date:yyyy-MM-dd}. Please get the newest update!";
            DisplayMessage(text, "quit", "Quit", ServiceSettings.Current.ProductAddress);
            AppAnalytics.Report("expired", new() { ["version"] = CurrentBundleVersion.version });
        }
        else
        {
            // This and the context act on whichever call comes next, so no other call may slip in
            // before the check.
            NetRequest.AddUserDetailsToNextRequest();
            NetRequest.SetContext("ACCOUNT");
            // With RemoteFirst, an earlier cached reply may answer when the service cannot, so
            // Apply must cope with old data.
            NetRequest.APICallJson(
                "system/versioncheck", CurrentBundleVersion.version, null, Apply, NetRequest.CachePolicy.RemoteFirst, ignoreError: false);
        }

        Log.Info($"Application.buildGUID={typeof(VersionCheck).Module.ModuleVersionId:N}");
    }

    protected override void OnDestroy()
    {
        Signal.onNotification -= OnSignal;
        VEKScene.onNotification -= OnScene;
        // Removing a handler that was never added, or has already removed itself, does nothing.
        NetRequest.onNotification -= WatchRefill;
    }

    // An expiry date belongs to the version that was told it, so an update lifts it.
    private static DateTime? PassedExpiry() =>
        DateTime.TryParse(Preferences.GetString(ExpiryKey), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
        && date < DateTime.UtcNow
        && Preferences.GetFloat(VersionKey) >= AppVersion
            ? date
            : null;

    private static void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.HasLoaded && !scene.IsInSilentMode())
        {
            // Both the rating question and the feedback invitation measure their waiting time by
            // this count, so scenes in silent mode bring neither closer.
            UsageCount.CountSceneStart();
        }
    }

    private static void KeepExpiry(JsonNode reply)
    {
        // A reply without a date leaves the stored one in force.
        if (reply["expire"].AsString is { } date)
        {
            Preferences.SetString(ExpiryKey, date);
        }

        // Versions are compared as floats, so tiny rounding differences must not count: going from
        // 1.24 to 1.25 differs by 0.01 and clears the cache, while anything up to 0.001 is taken
        // as the same version.
        if (MathF.Abs(AppVersion - Preferences.GetFloat(VersionKey)) > VersionTolerance)
        {
            Preferences.SetFloat(VersionKey, AppVersion);
            AppControl.ClearCache(silent: true, doNotReload: false);
        }
    }

    private static void Quit(string? link)
    {
        ServiceLinks.Open(link);
        Loop.RequestQuit();
    }

    private void GoOn(string? link)
    {
        Box.Close();
        ServiceLinks.Open(link);
    }

    private void GiveFeedback(string? link)
    {
        GoOn(link);
        // IsDue is false from now on, until the service names a different page.
        FeedbackInvitation.MarkDone();
    }

    private void Apply(JsonNode? reply, string? error)
    {
        // Set for a failed check too: isChecked tells that the check has ended, not that it
        // succeeded.
        Preferences.SetBool(CheckedKey, true);
        // An unreadable reply arrives here with no error either, and is then reported with an
        // empty text.
        if (reply is null)
        {
            AppAnalytics.Report("versioncheck", new() { ["error"] = error ?? "" });
            return;
        }

        if (reply["beta"].AsInt > 0)
        {
            BetaInfo?.Active = true;
            BetaInfo?.Get<BetaControl>()?.SetDescription(reply["betaInfo"].Text ?? "");
        }

        RefreshOutdatedCaches(reply["dataversion"].AsInt);
        KeepExpiry(reply);
        // Without an address the stored feedback page and its count stay as they are.
        if (reply["feedback_url"].AsString is { } address)
        {
            FeedbackInvitation.PointTo(address, reply["feedback_show_ct"].AsInt);
        }

        DisplayMessage(reply["text"].Text, reply["action"].AsString, reply["button"].Text, reply["link"].AsString);
        AppAnalytics.Report("versioncheck", new() { ["key"] = reply["key"].Text, ["action"] = reply["action"].Text });
        if (reply.Has("messages"))
        {
            newsPopup?.ShowMessages(reply["messages"]);
        }
    }

    private void RefreshOutdatedCaches(int dataVersion)
    {
        var isNewBuild = CurrentBundleVersion.build != lastBuild;
        if (isNewBuild)
        {
            Log.Info($"UPDATE: build {CurrentBundleVersion.build} ≠ {lastBuild}");
        }

        // Only a higher number counts. With 5 stored, a reply of 5 or 4 changes nothing, while 6
        // is stored and so clears the caches once, not at every start.
        var isNewData = dataVersion > Preferences.GetInt(DataVersionKey);
        if (isNewData)
        {
            Log.Info("UPDATE: new dataversion from server");
            Preferences.SetInt(DataVersionKey, dataVersion);
        }

        // Replies of the built-in service are never cached.
        if ((isNewBuild || isNewData) && !ServiceSettings.Current.IsBuiltIn)
        {
            AppControl.ClearCache(silent: true, doNotReload: false);
            // Listening begins only when a refill is expected, and lasts until WatchRefill has
            // shown its message or the component is destroyed.
            NetRequest.onNotification += WatchRefill;
        }
    }

    private void WatchRefill(NetRequest.Message message, int pendingCount, string? description)
    {
        if (message != NetRequest.Message.Done)
        {
            return;
        }

        // The flag stays set once the count was high enough. Counts of 7, 3 and 0 show the message
        // at 0; counts of 4, 2 and 0 never reach 6, so a small refill passes in silence.
        _waitDownload |= pendingCount >= LargeRefillRequests;
        if (_waitDownload && pendingCount == 0)
        {
            NetRequest.onNotification -= WatchRefill;
            UIMessage.DisplayCentered("msg.data-updated");
        }
    }

    private void OnSignal(string signal, ISignalPayload? payload)
    {
        if (signal != UIPanel.ShowSignal || payload is null)
        {
            return;
        }

        Log.Info(payload.GetName());
        // Cancel silences the invitation for this run, while IsDue also covers the stored answer
        // and the number of starts.
        if (payload.GetName() == "Panel_SettingsScene" && !_canceledForNow && FeedbackInvitation.IsDue)
        {
            var text = Localization.StringForKey("ui.popup.feedback.text");
            DisplayMessage(text, "feedback", Localization.StringForKey("ui.popup.feedback.button"), FeedbackInvitation.Address);
        }
    }
}
