/*
 * Post checks the two fields, sends them and shows a progress notice; Finish receives the answer
 * and closes the form unless the request ended in an error. Close stores both fields in the
 * preferences, and OnDisable calls it too. While the form is enabled, the address field follows
 * the account, and a user without an address is sent to the profile panel, whose login comes back
 * here as LoginOk.
 */
namespace Fairlead.Game;

/// <summary>Sends the user's words to the service. A text that has not been sent is kept for the next time.</summary>
public sealed class UIFeedbackForm : Component, ILocalisationCallback
{
    /// <summary>The preference of the unsent text. The field of this name restores it by itself.</summary>
    public const string TextKey = "feedback-text";

    private const string AddressKey = "feedback-email";
    private const int ShortestAddress = 4;
    private const int ShortestText = 10;
    private const float NoticeSeconds = 3f;

    public TextField email = null!;
    public TextField content = null!;
    public UIUserProfile UIUserProfilePanel = null!;

    private UIMessage.MessageItem? _progress;

    public string LocalizeKey(string key) => Localization.StringForKey(key, [LogReport.getId()]);

    public void OpenUserProfile() => UIUserProfilePanel.Show();

    public void Post()
    {
        // Only the lengths are checked: 4 characters pass as an address and 10 as a text. If both
        // are too short, only the address is reported.
        if (email.Text.Length < ShortestAddress || content.Text.Length < ShortestText)
        {
            UIMessage.DisplayCentered(email.Text.Length < ShortestAddress ? "ui.feedback.error.email" : "ui.feedback.error.content");
            return;
        }

        var fields = new Dictionary<string, string> { ["email"] = email.Text, ["text"] = content.Text };
        NetRequest.AddUserDetailsToNextRequest();
        NetRequest.SetContext("ACCOUNT");
        NetRequest.APICallJson(
            "feedback/mail", CurrentBundleVersion.version, fields, Finish, NetRequest.CachePolicy.Never, ignoreError: false);
        _progress = UIMessage.DisplayCentered("ui.feedback.transmit.progress", NoticeSeconds);
    }

    public void Close()
    {
        Preferences.SetString(AddressKey, email.Text);
        Preferences.SetString(TextKey, content.Text);
        Preferences.Save();
        SceneObject.Active = false;
    }

    protected override void OnStart() => NetRequest.RunNetworkTest("common");

    protected override void OnEnable()
    {
        AccountManager.onNotification += OnAccount;
        _updateUser();
    }

    // Closing the settings, or the game, must not lose the text either.
    protected override void OnDisable()
    {
        AccountManager.onNotification -= OnAccount;
        Close();
    }

    private void OnAccount(AccountManager.Message message)
    {
        if (message == AccountManager.Message.LoginOk)
        {
            _updateUser();
        }
    }

    private void _updateUser()
    {
        // A confirmed address is locked, so feedback goes out under the account's own; an
        // unconfirmed one can still be edited.
        var user = AccountManager.GetUser();
        (email.Text, email.Interactable) = (user.email, !user.isConfirmed);
        if (user.email.Length == 0)
        {
            OpenUserProfile();
        }
    }

    private void Finish(JsonNode? answer, string? error)
    {
        _progress?.shouldDismiss = true;
        if (error is not null)
        {
            // After an error the form stays open with its text, so the user can post again.
            UIMessage.DisplayCentered($"{Localization.StringForKey("An error occurred:")}\n{error}");
            return;
        }

        if (answer?.AsString == "sent")
        {
            UIMessage.DisplayCentered("ui.feedback.transmit.ok", NoticeSeconds);
            // Has to happen before Close, which would otherwise store the text as unsent although
            // it has arrived.
            content.Text = "";
        }
        else
        {
            // Any answer other than "sent" closes the form as well, but the text stays in the
            // field and Close stores it.
            UIMessage.DisplayCentered("ui.feedback.transmit.failed");
        }

        Close();
    }
}
