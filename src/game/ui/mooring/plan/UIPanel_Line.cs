namespace Fairlead.Game;

/// <summary>
/// Where the user plans lines: an arrow for each way that a line can go from each cleat, to be chosen in the order of use.
/// </summary>
public sealed class UIPanel_Line : UIPanel_BoatTop
{
    public const string ObjectName = "Panel_Lines";
    public const string ArrowTemplate = "DynamicTemplates/UILineArrow";

    private const float Abeam = 90f;

    /// <summary>Stays on the screen beside this panel, so that the throw buttons can be seen to appear.</summary>
    public UIPanel? LinePanelOverlay;

    private static UIPanel_Line? _instance;

    private readonly List<UILine> uifs = [];

    /// <summary>Oldest choice first.</summary>
    private readonly List<UILine> _chosen = [];

    public static UIPanel_Line? Instance =>
        _instance.Exists() ? _instance : _instance = WorldTool.FindSceneObject2(ObjectName)?.Get<UIPanel_Line>();

    /// <summary>Chooses an arrow or takes it back, and files the whole choice with the planner anew.</summary>
    public void selectDirection(UILine arrow)
    {
        LineManager.instance?.RemoveAllLineIntentions();
        _selectDirection(arrow);
        uifs.ForEach(each => each.Show(0, 0));
        var number = 0;
        foreach (var (place, chosen) in _chosen.Index())
        {
            number = Rope.GetNextLineIdx(number);
            chosen.Show(place + 1, number);
            LineManager.instance?.AddFromUILine(chosen, number);
        }
    }

    protected override void SetupContent()
    {
        VEKScene.onNotification += OnSceneMessage;
        base.SetupContent();
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        base.HasBeenActivated(others);
        MultiTouchControl.SetEnabled(false);
        if (uifs.Count == 0)
        {
            Player.GetMountPoints().ForEach(AddArrows);
        }

        LinePanelOverlay?.KeepActive(true);
        Signal.Fire("line-panel-open");
    }

    protected override void WillResign()
    {
        ShowStickies();
        MultiTouchControl.SetEnabled(true);
        if (LinePanelOverlay.Exists())
        {
            LinePanelOverlay.KeepActive(false);
        }

        Signal.Fire("line-panel-close");
    }

    protected override void OnDestroy()
    {
        VEKScene.onNotification -= OnSceneMessage;
        base.OnDestroy();
    }

    private void _selectDirection(UILine arrow)
    {
        if (_chosen.Remove(arrow) || !uifs.Contains(arrow))
        {
            return;
        }

        if (_chosen.Count > 0 && _chosen.Count >= Player.instance?.MaxNumberOfLines)
        {
            _chosen.RemoveAt(0);
        }

        _chosen.Add(arrow);
        Signal.Fire("line-panel-selected");
    }

    private void AddArrows(MountPointInfo cleat)
    {
        var position = cleat.mountPoint.GetPosition();
        foreach (var direction in cleat.mountPoint.Directions)
        {
            var angle = position.X > 0f ? direction - Abeam : Abeam - direction;
            var widget = Assets.Require<Template>(ArrowTemplate).Spawn(BoatPicture.SceneObject.Parent);
            widget.Name = FormattableString.Invariant($"LineArrow {cleat.sceneObject.Name} {angle}");
            (widget.LocalScale, widget.LocalEuler) = (new Vector3(size), new Vector3(0f, 0f, angle));
            _setPosition(position, widget);

            var arrow = new UILine { mountPointInfo = cleat, uiObj = widget, direction = angle };
            widget.GetBelow<Button>()?.Clicked = () => selectDirection(arrow);
            arrow.Show(0, 0);
            uifs.Add(arrow);
        }
    }

    private void OnSceneMessage(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message is not (VEKScene.Message.HasLoaded or VEKScene.Message.WillUnload))
        {
            return;
        }

        uifs.ForEach(arrow => arrow.uiObj.Destroy());
        uifs.Clear();
        _chosen.Clear();

        // An open panel would be left with no arrows.
        Hide();
    }
}
