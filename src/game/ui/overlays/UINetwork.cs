/*
 * Writes request and link notifications into a single label and switches its own object on and off
 * to match. Request progress stays visible for as long as requests are pending, whereas link
 * messages and the no-network notice go away after a delay. A displayed error sets a flag that
 * stops progress from changing the visibility, until Hide is called or the network is reported
 * available. The subscriptions run from creation to destruction, so messages also arrive while the
 * line is hidden.
 */
using System.Globalization;

namespace Fairlead.Game;

/// <summary>One line about the network: requests under way, their errors, and what the remote link is doing.</summary>
public sealed class UINetwork : Component
{
    /// <summary>Seconds of real time.</summary>
    public float AutoHideTime = 2f;

    private Label _statusText = null!;

    // Set while an error is being shown to the user, which progress must not push away.
    private bool _sticky;
    private bool _warningDisplayed;

    /// <summary>Puts the line away for the user and, the first time, explains what a network error means.</summary>
    public void Hide()
    {
        SceneObject.Active = false;
        _sticky = false;
        // The flag belongs to the instance, so the explanation comes at the first Hide only and
        // later calls just put the line away.
        if (!_warningDisplayed)
        {
            _warningDisplayed = true;
            UIMessage.DisplayCentered("network.error.explain", 0f);
        }
    }

    protected override void OnCreate()
    {
        _statusText = SceneObject.GetBelow<Label>()!;
        NetRequest.onNotification += OnRequest;
        NetworkStream.onNotification += OnLink;
    }

    protected override void OnStart() => SceneObject.Active = false;

    protected override void OnDestroy()
    {
        NetRequest.onNotification -= OnRequest;
        NetworkStream.onNotification -= OnLink;
    }

    private void OnRequest(NetRequest.Message message, int pendingCount, string? description)
    {
        switch (message)
        {
            case NetRequest.Message.Begin or NetRequest.Message.Done:
                ShowProgress(pendingCount);
                break;
            case NetRequest.Message.Error:
                // Only the text changes here; whether the line is visible is left as it was. The
                // description is added in small type when there is one.
                var detail = string.IsNullOrEmpty(description) ? "" : $"\n<size=10>{description}</size>";
                _statusText.Text = Localization.StringForKey("network.error.info") + detail;
                break;
            case NetRequest.Message.ErrorDisplay:
                _sticky = true;
                _statusText.Text = Localization.StringForKey("network.error.info");
                SceneObject.Active = true;
                break;
            case NetRequest.Message.Available:
                (_sticky, _statusText.Text) = (false, "");
                break;
            case NetRequest.Message.NoNetwork:
                ShowBriefly(Localization.StringForKey("network.not-available"));
                break;
        }
    }

    private void OnLink(NetworkStream.NetLayerMessage message, string payload)
    {
        if (message != NetworkStream.NetLayerMessage.Received)
        {
            ShowBriefly(payload);
        }
    }

    private void ShowProgress(int pendingCount)
    {
        if (_sticky)
        {
            _statusText.Text = "";
            return;
        }

        // The number is given only from two requests up: 3 pending passes "3", while 1 passes an
        // empty string. At 0 the line is hidden below.
        var count = pendingCount > 1 ? pendingCount.ToString(CultureInfo.InvariantCulture) : "";
        _statusText.Text = Localization.StringForKey("network.loading", [count]);
        SceneObject.Active = pendingCount > 0;
    }

    private void ShowBriefly(string text)
    {
        _statusText.Text = text;
        SceneObject.Active = true;
        // Ends the countdown of an earlier message, which would otherwise hide this one too soon.
        StopAllRoutines();
        if (IsLive)
        {
            // An empty payload gets a wait of 0 seconds instead of AutoHideTime, so a blank line
            // does not linger.
            StartRoutine(HideAfter(_statusText.Text.Length == 0 ? 0f : AutoHideTime));
        }
    }

    private IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        SceneObject.Active = false;
    }
}
