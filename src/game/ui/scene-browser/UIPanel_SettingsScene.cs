/*
 * Keeps the selected scene and derives the summary, the start button, the options and the action
 * buttons from it. SceneHasBeenSelected is the one place where the selection changes, and null
 * stands for none. When a list has loaded, the groups go down to the selector, whose choice comes
 * back through SceneGroupHasBeenSelected and goes down again as the list's filter. Start hands the
 * options to the scene and hides the tab's parent.
 */
namespace Fairlead.Game;

/// <summary>
/// The tab on which the user picks a scene, sets its options and starts it. The list, the group selector and the edit panel below it
/// talk to each other through it, by calls up and down the tree.
/// </summary>
public sealed partial class UIPanel_SettingsScene() : SettingsTab(Holds.Simulation)
{
    private const string DefaultTraffic = "UITraffic-2";
    private const int NoTraffic = -1;
    private const float NoticeSeconds = 3f;

    public UISceneSummary Summary = null!;

    private Button bEdit = null!;
    private Button bCopy = null!;
    private Button bDelete = null!;
    private Button bStart = null!;
    private Toggle tPos2 = null!;
    private Toggle tCustomWeather = null!;
    private Toggle tReverseBoat = null!;
    private Toggle tUnlockEditor = null!;
    private Toggle tToggleEditor = null!;
    private ToggleGroup tTraffic = null!;
    private SceneHandle? selectedScene;
    private SceneObject pEdit = null!;

    public void SceneHasBeenSelected(SceneHandle? s)
    {
        selectedScene = s;
        Summary.Show(s);
        // Scaling to zero hides the button while its object stays active.
        bStart.SceneObject.LocalScale = s is null ? Vector3.Zero : Vector3.One;
        OfferOptions(s);

        // Only an active panel hears the call.
        pEdit.Active = true;
        // Makes the edit panel let go of the earlier scene, so that saving or sharing can't act on
        // it.
        SceneObject.CallDownwards(nameof(UISceneEditPanel.ResetSceneParameters));
        pEdit.Active = false;

        OfferActions(s);
        // A copy request for the earlier scene may still have the button disabled.
        bCopy.Interactable = true;
    }

    public void SceneHasBeenDeselected() => SceneHasBeenSelected(null);

    public void ScenesHaveLoaded()
    {
        SceneObject.CallDownwards(nameof(UISceneGroupSelector.SetGroups), SceneHandle.GetGroups());

        // The list may have come for another account than the one that selected the scene.
        OfferActions(selectedScene);
        // Can close the edit panel but not open it.
        pEdit.Active &= selectedScene is { IsEditable: true };
    }

    public void PreSelectGroupByName(string group) => SceneObject.CallDownwards(nameof(UISceneGroupSelector.SelectGroupByName), group);

    public void SceneGroupHasBeenSelected(string group) => SceneObject.CallDownwards(nameof(UISceneSelector.SetSelectionGroup), group);

    protected override void SetupContent()
    {
        (tUnlockEditor, tToggleEditor) = (Find<Toggle>("UIUnlockEditor"), Find<Toggle>("Toggle_Editor"));
        (tPos2, tReverseBoat, tTraffic) = (Find<Toggle>("UIPos2"), Find<Toggle>("UIReverseBoat"), Find<ToggleGroup>("UITraffic"));
        pEdit = SceneObject.RequireBelow("UISceneEditPanel");
        tCustomWeather = Bind("UICustomWeather", false, ExplainCustomWeather);
        bEdit = Bind("UISceneEdit", Edit);
        bCopy = Bind("UICopy", _copy);
        bDelete = Bind("UIDelete", _delete);
        bStart = Bind("UISceneStart", Start);
        // Needs the controls found and bound above, since it sets nearly all of them.
        SceneHasBeenSelected(null);
        Signal.Fire("sceneselector.shown");
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        base.HasBeenActivated(others);
        tUnlockEditor.IsOn = tToggleEditor.SceneObject.Active;
        Summary.Show(selectedScene);
    }

    private static void ExplainCustomWeather(bool isOn) =>
        UIMessage.DisplayTop(isOn ? "msg.custom.weather.on" : "msg.custom.weather.off", NoticeSeconds);

    private void OfferOptions(SceneHandle? scene)
    {
        tPos2.SceneObject.Active = scene is { HasPos2: true };
        // The choice survives a change between two scenes that both offer it, and is switched off
        // when the new one doesn't. The reverse option starts off at every selection.
        tPos2.IsOn &= tPos2.SceneObject.Active;
        tReverseBoat.SceneObject.Active = scene is { HasBoatReverseOption: true };
        tReverseBoat.IsOn = false;
        tTraffic.SceneObject.Active = scene is { HasTraffic: true };
        // A level chosen for an earlier scene is kept; the default fills in when there is none.
        if (tTraffic.SceneObject.Active && tTraffic.Chosen is null)
        {
            Find<Toggle>(DefaultTraffic).IsOn = true;
        }
    }

    private void OfferActions(SceneHandle? scene)
    {
        bEdit.SceneObject.Active = scene is { IsEditable: true };
        // An owner's scene gets no copy button here, but the edit panel shows its own when it
        // takes the scene.
        bCopy.SceneObject.Active = scene is { CanBeDuplicated: true, IsOwnersScene: false };
        bDelete.SceneObject.Active = scene is { CanBeDeleted: true };
    }

    /// <summary>
    /// Reads the level from the toggle's name: "UITraffic-2" splits at the dash and gives 2. A
    /// toggle without a number there would throw. A hidden group or one with no choice gives -1.
    /// </summary>
    private int TrafficLevel() =>
        tTraffic is { IsLive: true, Chosen: { } level } ? int.Parse(level.SceneObject.Name.Split('-')[1]) : NoTraffic;

    private void Start()
    {
        if (selectedScene is { } scene)
        {
            scene.Activate(tPos2.IsOn, TrafficLevel(), tCustomWeather.IsOn, tReverseBoat.IsOn);
            scene.UserDidLoad();
            SceneObject.Parent!.Active = false;
        }
    }

    private void Edit()
    {
        pEdit.Active = true;
        SceneObject.CallDownwards(nameof(UISceneEditPanel.SetSceneParameters), selectedScene);
    }
}
