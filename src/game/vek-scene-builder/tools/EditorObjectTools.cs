namespace Fairlead.Game.SceneBuilder;

/// <summary>The floating panel that adds, locks and deletes items. An item's property panel goes below its first child.</summary>
public sealed class EditorObjectTools : Component
{
    /// <summary>Canvas units that are kept free round the touch.</summary>
    private const float ItemRoom = 80f;

    /// <summary>Whether the panel stays where its layout puts it, instead of opening next to the touch.</summary>
    public bool PlaceOnTopOfScreen = true;

    /// <summary>Its sibling "parentlock" shows that the item is locked by its top-level node.</summary>
    public Toggle ToggleLock = null!;

    /// <summary>What makes sense only for an item.</summary>
    public SceneObject? ItemTools;

    private EditorObject? _eo;
    private _EditorDisplay? _target;
    private IObjectToolsProperties? _customPanel;
    private Vector3 _touchPosition;

    public void SetActive(bool b)
    {
        SceneObject.Active = b;
        if (!b)
        {
            CloseProperties();
        }
    }

    /// <summary>Without a touch, the panel opens at its item.</summary>
    public void SetActive(bool b, EditorObject? eo, PlanTouch? touch, _EditorDisplay? target)
    {
        CloseProperties();
        (_eo, _target, _touchPosition) = (eo, target, touch?.WorldPosition ?? target?.GetCenter().Flat ?? Vector3.Zero);
        SetActive(b);
        if (!b)
        {
            return;
        }

        OfferAddButtons();
        UpdateSwitches();
        OpenProperties();
        if (!PlaceOnTopOfScreen)
        {
            PlaceNextTo(EditCameraControl.GetCamera().WorldToScreen(_touchPosition).XY);
        }
    }

    public void SetActiveWhenAuto()
    {
        if (_eo is { AutoOpenPanel: true })
        {
            SetActive(true);
        }
    }

    public void SetLocked(bool b)
    {
        _target?.IsLocked = b;
        UpdateSwitches();
    }

    public void DeleteTarget()
    {
        if (Selection.Instance.First is { } item)
        {
            item.Delete();
            SetActive(false);
        }
    }

    /// <summary>Adds an item where the panel was opened, inside the selected one if there is any.</summary>
    public void AddToTarget(string group)
    {
        // A live object's icon is no part of the document, so what was put inside it would be lost.
        if (Selection.Instance.First is { } item and not EditorLive)
        {
            EditEngine.Instance.CreateNew(item.GetEditorObject(), item, item.GetTransform().PointToLocal(_touchPosition), group);
        }
        else
        {
            EditEngine.Instance.CreateNew(_touchPosition, group);
        }

        SetActive(false);
    }

    private void OfferAddButtons()
    {
        foreach (var button in SceneObject.GetAllBelow<Button>().Where(button => !PaletteBar.IsFixed(button.SceneObject)))
        {
            button.Interactable = _eo is null || button.SceneObject.Name == _eo.Group;
            button.SceneObject.Children.FirstOrDefault()?.Active = button.Interactable;
        }
    }

    private void UpdateSwitches()
    {
        var isLockedInParent = _target is { IsLockedInParent: true };
        ItemTools?.Active = _target is not null;
        ToggleLock.SetSilently(_target is { IsLocked: true });
        ToggleLock.Face?.Enabled = !isLockedInParent;
        ToggleLock.SceneObject.Parent?.Child("parentlock")?.Active = isLockedInParent;
    }

    private void OpenProperties()
    {
        if (_eo?.PropertyPanelTemplate is { } template && _target is not null)
        {
            _customPanel = template.Spawn(SceneObject.Children[0]).Get<IObjectToolsProperties>()
                ?? throw new InvalidOperationException("IObjectToolsProperties implementation missing!");
            _customPanel.Setup(_eo, _target);
        }
    }

    private void CloseProperties()
    {
        _customPanel?.Finalise(_eo!, _target!);
        _customPanel?.GetPanel().DestroyNow();
        _customPanel = null;
    }

    /// <summary>One panel height above the touch, or below it near the top, but always wholly within the parent.</summary>
    private void PlaceNextTo(Vector2 screenPoint)
    {
        Widgets.Arrange();
        var (panel, parent) = (SceneObject.Require<WidgetRect>(), SceneObject.Parent!.Require<WidgetRect>());
        var (lowest, highest) = (parent.Area.Min + panel.Size / 2f, parent.Area.Max - panel.Size / 2f);
        var point = parent.ToLocal(screenPoint);
        var rise = point.Y + 2f * panel.Height > parent.Height / 2f ? -panel.Height : panel.Height;
        var place = Vector2.Clamp(point + Vector2.UnitY * rise, lowest, highest);

        // A tall panel has no room above or below, and would hide the item that it edits.
        if (MathF.Abs(place.Y - point.Y) < MathF.Min(panel.Height * 0.75f, panel.Height / 2f + ItemRoom))
        {
            var aside = panel.Width / 2f + ItemRoom;
            place.X = point.X + (point.X + aside > highest.X ? -aside : aside);
        }

        panel.Offset = Vector2.Clamp(place, lowest, highest);
    }
}
