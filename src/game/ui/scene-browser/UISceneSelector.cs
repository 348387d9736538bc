/*
 * Fetches the scene list and builds one card for each scene that passes the group filter. Reload
 * notes what is wanted and fetches if the list is live; otherwise OnEnable does it at the next
 * showing. Receive stores the scenes, tells the tab, and gets the group filter back through
 * SetSelectionGroup before it draws. A tap on a card goes up to the tab, and _select moves the
 * mark.
 */
namespace Fairlead.Game;

/// <summary>Lists the scenes of the chosen group as picture cards, and tells the tab which one the user taps.</summary>
public sealed class UISceneSelector : Component
{
    private const float LoadingNoticeSeconds = 2f;
    private const float LockedNoticeSeconds = 3f;

    public string ItemTemplateName = "";

    private Template template = null!;
    private SceneHandle? selectedScene;
    /// <summary>
    /// Null from the start of a fetch until a list has arrived.
    /// </summary>
    private List<SceneHandle>? Scenes;
    private string? _groupFilter;

    // A question hides the tab, and its answer may arrive meanwhile: what it asked for is done at the next showing.
    private bool _mustRefetch;
    private string? _groupToSelect;

    /// <summary>False while a list is on its way, or the next showing will ask for one.</summary>
    private bool _isSettled;

    public void Reload() => Reload(true, null);

    public void Reload(bool forceRemote, string? selectGroup)
    {
        // Wishes add up: after Reload(true, "a"), a Reload(false, null) while hidden still leaves
        // a forced fetch and group "a" to be done.
        _mustRefetch |= forceRemote;
        _groupToSelect = selectGroup ?? _groupToSelect;
        if (IsLive)
        {
            Fetch(_mustRefetch);
        }
    }

    public void SetSelectionGroup(string group)
    {
        // Scrolls to the top for another group, but keeps the position when the same one is set
        // again after a reload.
        if (group != _groupFilter)
        {
            SceneObject.GetAbove<ScrollView>()?.Position = 0f;
        }

        _groupFilter = group;
        _display();
    }

    protected override void OnCreate()
    {
        template = Assets.Require<Template>("DynamicTemplates/" + ItemTemplateName);
        VEKScene.onNotification += OnScene;
    }

    protected override void OnEnable() => Reload(false, null);

    protected override void OnDisable() => _isSettled = false;

    protected override void OnDestroy() => VEKScene.onNotification -= OnScene;

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message is VEKScene.Message.HasBeenSaved or VEKScene.Message.HasBeenCopied)
        {
            // The user's own group goes by their e-mail address, so the saved or copied scene
            // comes into view.
            Reload(true, AccountManager.GetUser().email);
        }
    }

    private void Fetch(bool forceRemote)
    {
        if (forceRemote)
        {
            // The pictures go together with the cached list, or the cards would keep showing old
            // ones.
            SceneThumbnails.Forget();
            SceneHandle.InvalidateCache();
            UIMessage.DisplayTop("msg.scene-list.loading", LoadingNoticeSeconds);
        }

        (Scenes, _isSettled, _mustRefetch) = (null, false, false);
        SceneHandle.RequestList(forceRemote, (list, _) => Receive(list));
        SceneHandle.CacheAll(listOnly: false, cleanOnly: true);
    }

    private void Receive(List<SceneHandle>? list)
    {
        // A list that arrives while hidden is dropped, because OnEnable asks again.
        if (IsLive && list is not null)
        {
            Scenes = [.. list];
            // The tab answers this call, and the next, by setting the filter. _isSettled is still
            // false then, so the cards are built once, at the end, and not at every step.
            SceneObject.CallUpwards(nameof(UIPanel_SettingsScene.ScenesHaveLoaded));
            SelectWantedGroup(list);
            _isSettled = true;
            _display();
        }

        // A failed fetch settles as well. If Scenes is still null, the next choice of a group
        // reports the failure.
        _isSettled = IsLive;
    }

    // An older list, which lacks the group, may still arrive first.
    private void SelectWantedGroup(List<SceneHandle> list)
    {
        if (_groupToSelect is { } group && list.Exists(scene => scene.IsInGroup(group)))
        {
            // Cleared once the group is found; until then the wish waits for a later list.
            _groupToSelect = null;
            SceneObject.CallUpwards(nameof(UIPanel_SettingsScene.PreSelectGroupByName), group);
        }
    }

    private void _display()
    {
        if (!_isSettled)
        {
            return;
        }

        _clean();
        if (Scenes is null)
        {
            UIMessage.DisplayCentered("scenes.load.failed");
            return;
        }

        foreach (var scene in Scenes.Where(scene => scene.AllowUserLoad && (_groupFilter is null || scene.IsInGroup(_groupFilter))))
        {
            AddItem(scene);
        }

        _select();
    }

    private void _clean()
    {
        foreach (var item in SceneObject.Children)
        {
            // The old cards must be gone at once, as _select goes through all the children.
            item.DestroyNow();
        }
    }

    private void AddItem(SceneHandle scene)
    {
        var item = template.Spawn(SceneObject);
        // _select recognises the card by this name.
        item.Name = scene.Guid;
        item.GetBelow<Label>()!.Text = $"<b>{scene.Name}</b>\n{scene.Description}";
        item.GetBelow<Button>()!.Clicked = () => Tap(scene);
        item.RequireBelow("Lock").Active = !scene.IsActive;
        // A scene in several groups is labelled with the last of them.
        item.RequireBelow("Group").GetBelow<Label>()!.Text = UISceneGroupSelector.TitleOf(scene.Groups.LastOrDefault(""));

        // The thumbnail is the card's second picture, so the template must keep that order.
        var thumbnail = item.GetAllBelow<Picture>()[1];
        SceneThumbnails.Load(scene, picture => thumbnail.Texture = picture);
    }

    private void Tap(SceneHandle scene)
    {
        if (scene.IsActive)
        {
            selectedScene = scene;
            SceneObject.CallUpwards(nameof(UIPanel_SettingsScene.SceneHasBeenSelected), scene);
        }
        else
        {
            SceneObject.CallUpwards(nameof(UIPanel_SettingsScene.SceneHasBeenDeselected));
            UIMessage.DisplayTop("msg.scene.select.not-active", LockedNoticeSeconds);
        }

        _select();
    }

    private void _select()
    {
        foreach (var item in SceneObject.Children)
        {
            // Compares the Guid and not the handle, so the mark survives a reload that brings new
            // handles.
            item.RequireBelow("Selected").Active = item.Name == selectedScene?.Guid;
        }
    }
}
