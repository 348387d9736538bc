/*
 * Keeps the menu and the group array in step: option i stands for _groups[i], and one more entry
 * at the end opens the PIN prompt. SetGroups rebuilds both whenever a list has loaded, and
 * restores the selection by name. A change in the menu runs _select, which passes the group's name
 * up to the tab. Subscribing and withdrawing end in a reload of the scene list, which leads back
 * to SetGroups.
 */
namespace Fairlead.Game;

/// <summary>The drop-down of scene groups. Its last entry subscribes to another user's scenes by a PIN.</summary>
public sealed class UISceneGroupSelector : Component, IUIPreferencesValue_GlyphDropDown_DataProvider
{
    public const string SharingModule = "user/assign";

    private const float ResultSeconds = 3f;

    public UISceneSelector sceneSelector = null!;
    public Button bUnsubscribe = null!;

    private bool _init;
    private SceneHandle.GroupInfo[] _groups = [];
    /// <summary>
    /// Stays -1 until a group has been picked, and does not take the index of the subscribe entry.
    /// </summary>
    private int _selectedIdx = -1;
    private int _subscribeIdx = -1;

    /// <summary>The PIN that the service refused last, for the user to correct.</summary>
    private string _refusedPin = "";

    private DropDown Menu => SceneObject.Require<DropDown>();

    /// <summary>A built-in group has a title in the texts; a user's goes by their e-mail address.</summary>
    public static string TitleOf(string group) => Localization.StringForKey("ui.scene.groups." + group, null, group);

    public bool DataIsAvailable() => _init;

    public string? GetStringForIdx(int i) => i >= 0 && i < _groups.Length ? _groups[i].Name : null;

    /// <summary>
    /// An unknown name gives -1 from the search, which is raised to 0, the first group.
    /// </summary>
    public int GetIndexForString(string v) => Math.Max(Array.FindIndex(_groups, group => group.Name == v), 0);

    public void SetGroups(SceneHandle.GroupInfo[] lst)
    {
        // The name must be read before the array is replaced, for the index may then mean another
        // group: "B" at 1 in A, B moves to 2 in A, X, B.
        var selected = GetStringForIdx(_selectedIdx);
        _groups = lst;
        bUnsubscribe.SceneObject.Active = false;
        _setup();
        if (selected is not null && lst.Length > 0)
        {
            SelectGroupByName(selected);
        }
    }

    public void SelectGroupByName(string group) => Select(GetIndexForString(group));

    public void Select(int group)
    {
        // Clearing the menu first makes the assignment below a change even if the same index was
        // already shown, so that _select runs again for a new list.
        Menu.SetSilently(-1);
        Menu.Value = group;
    }

    public void Subscribe() =>
        UIMessage.DisplayPrompt("ui.setting.edit.subscribe.prompt", SubscribeWith, TextMode.Integer)?.initialText = _refusedPin;

    public void Unsubscribe()
    {
        // _select offers the button when the group in view is a subscription, so the index is
        // valid here. The question keeps this group even if the selection moves.
        var group = _groups[_selectedIdx];
        UIMessage.DisplayCentered(
            "prompt.subscription.delete", 0f, [group.Name], [new("button.yes", () => Withdraw(group)), new("button.no")]);
    }

    private static string Highlighted(string text) => $"<color=blue>{text}</color>";

    private void _setup()
    {
        var subscribe = Highlighted(Localization.StringForKey("ui.setting.edit.subscribe"));
        Menu.Options = [.. _groups.Select(group => TitleOf(group.Name)), subscribe];
        // One past the last group: three groups have the indexes 0 to 2, and this entry has 3.
        _subscribeIdx = _groups.Length;
        // Runs at every new list, but the handler may be attached just once.
        if (!_init)
        {
            Menu.Changed += _select;
            _init = true;
        }
    }

    private void _select(int group)
    {
        // Hidden first, so an index that matches no group leaves it hidden.
        bUnsubscribe.SceneObject.Active = false;

        // With no groups at all, restoring lands on this entry too, and would prompt without end.
        if (group == _subscribeIdx && group > 0)
        {
            // The menu goes on showing the group in view, and offers the entry again if the PIN is refused or the prompt cancelled.
            Menu.SetSilently(_selectedIdx);
            bUnsubscribe.SceneObject.Active = _selectedIdx >= 0 && _groups[_selectedIdx].IsSubscription;
            Subscribe();
        }
        else if (GetStringForIdx(group) is { } name)
        {
            Log.Info($"selected scene group ={group}, {_groups[group]}");
            SceneObject.CallUpwards(nameof(UIPanel_SettingsScene.SceneGroupHasBeenSelected), name);
            bUnsubscribe.SceneObject.Active = _groups[group].IsSubscription;
            _selectedIdx = group;
        }
    }

    private void SubscribeWith(string typed)
    {
        // Kept before the answer is known, so a refusal leaves it for the next prompt. Blank input
        // sends nothing.
        _refusedPin = typed.Trim();
        if (_refusedPin.Length > 0)
        {
            var endpoint = $"{_refusedPin}/{AccountManager.GetUser().id}";
            NetRequest.APICallJson(SharingModule, endpoint, [], FinishSubscribing, NetRequest.CachePolicy.Never, ignoreError: false);
        }
    }

    private void FinishSubscribing(JsonNode? answer, string? error)
    {
        if (answer?["error"].AsString is { } code)
        {
            UIMessage.DisplayCentered("msg.subscribe." + code);
        }
        else if (answer?["publisher"]["email"].AsString is { } publisher)
        {
            _refusedPin = "";
            // Shows the first group for now. The publisher's address, which is also the group's
            // name, goes with the reload and is selected once a list contains it.
            Select(0);
            sceneSelector.Reload(true, publisher);
            var result = $"{Localization.StringForKey("msg.subscribe.ok")}\n\n{Highlighted(publisher)}";
            UIMessage.DisplayCentered("ui.setting.edit.subscribe.result", ResultSeconds, [result]);
        }
    }

    private void Withdraw(SceneHandle.GroupInfo group)
    {
        var endpoint = $"delete/{group.Owner}/{AccountManager.GetUser().id}";
        NetRequest.AddUserDetailsToNextRequest(false);
        NetRequest.APICallJson(SharingModule, endpoint, null, FinishWithdrawing, NetRequest.CachePolicy.Never, ignoreError: false);
    }

    private void FinishWithdrawing(JsonNode? answer, string? error)
    {
        // Leaves the withdrawn group before the reload, since SetGroups would otherwise look for
        // its name again.
        Select(0);
        sceneSelector.Reload();
    }
}
