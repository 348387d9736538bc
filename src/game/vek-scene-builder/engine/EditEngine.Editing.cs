namespace Fairlead.Game.SceneBuilder;

// Turns touches on the plan and choices in the palette into new, changed and deleted nodes.
public sealed partial class EditEngine : IDrawControl
{
    private const float HoldSeconds = 1f;

    private EditCameraControl _cameraControl = null!;
    private PaletteBar _paletteBar = null!;
    private FingerMode _fingerMode = FingerMode.SelectItem;
    private Routine? _selector;
    private bool _holdWithoutDrag;

    public enum FingerMode
    {
        MoveCamera,
        SelectItem,
    }

    public void SetFinger_MoveCamera() => _fingerMode = FingerMode.MoveCamera;

    public void SetFinger_SelectItem() => _fingerMode = FingerMode.SelectItem;

    public void CreateNew(Vector3 position, string group, JsonNode? copyFrom = null) => CreateNew(null, null, position, group, copyFrom);

    /// <summary>Makes and selects a node of an entry, or else of the group's first, at a position in the frame of its parent.</summary>
    public void CreateNew(EditorObject? eo, ISelectableItem? target, Vector3 position, string group, JsonNode? copyFrom = null)
    {
        Selection.Instance.Clear();
        eo ??= _setup.GetFirstOfGroup(group);
        if (eo is null || (target?.GetData() ?? _N) is not { } parent)
        {
            Log.Warning("no EditorObject for " + group + " found!");
            return;
        }

        var node = eo.CreateNew(position, copyFrom);
        BuilderDocument.ObjectsOf(parent).Add(node);
        foreach (var item in _drawContent.build(JsonNode.NewArray([node]), target?.GetTransform() ?? world, rootId: parent["rootId"].AsInt))
        {
            // The selection hands its entry to each newcomer, and it may still hold that of another group.
            Selection.Instance.SetEditorObject(eo);
            Selection.Instance.Add(item.selectableItem, keepLatestOnly: false);
            if (eo.AutoOpenPanel)
            {
                ShowObjectTools(eo, item.editorDisplay);
            }

            item.editorDisplay.MarkAsDirty(quickly: false);
        }

        Select(eo);
    }

    /// <summary>Removes a node from an array of nodes, at any depth; without an array, from the document.</summary>
    public void DeleteNode(JsonNode N, JsonNode? A = null)
    {
        if ((A ?? _N?["objects"]) is { } objects)
        {
            BuilderDocument.Remove(N, objects);
        }

        Select(null);
    }

    public void ShowObjectTools(EditorObject eo, _EditorDisplay target) => StartRoutine(ShowToolsAtEndOfFrame(eo, target));

    public void HideObjectTools() => objectTools.SetActive(false);

    public bool WillBeTouched(PlanTouch eventData, EditorPlane editorPlane) => _fingerMode == FingerMode.SelectItem;

    public void Begin(PlanTouch eventData, EditorPlane editorPlane, TouchPoint? touchPoint, _EditorDisplay? ed)
    {
        _holdWithoutDrag = true;
        HideObjectTools();
        if (_fingerMode == FingerMode.MoveCamera)
        {
            _cameraControl.TouchBegin(eventData);
        }
        else if (Selection.Instance.First is not { } item)
        {
            Select(null, eventData);
        }
        else if (_paletteBar.FindIcon(item.GetKey()) is { } icon)
        {
            Select(icon.GetEditorObject(), eventData, editorPlane, touchPoint);
        }
    }

    public void Move(PlanTouch eventData, EditorPlane editorPlane)
    {
        _holdWithoutDrag = false;
        if (_fingerMode == FingerMode.MoveCamera)
        {
            _cameraControl.TouchMove(eventData);
        }
    }

    public void Finish(PlanTouch eventData, EditorPlane editorPlane)
    {
        _holdWithoutDrag = false;
        if (_fingerMode == FingerMode.MoveCamera)
        {
            _cameraControl.TouchFinish(eventData);
        }
    }

    public void NullSelect(PlanTouch eventData) => Select(null, eventData);

    private void Choose(EditorObject eo)
    {
        HideObjectTools();
        Select(eo);
    }

    /// <summary>Gives the selection a palette entry, or none, and opens the object tools if the touch becomes a long press.</summary>
    private void Select(EditorObject? eo, PlanTouch? touch = null, EditorPlane? plane = null, TouchPoint? handle = null)
    {
        StopRoutine(_selector);
        if (eo is not null && Selection.Instance.First is { } item
            && item.GetEditorObject() is { } current && current.GetTemplateName() != eo.GetTemplateName())
        {
            SwapTemplate(item, eo);
            return;
        }

        Selection.Instance.SetEditorObject(null);
        if (eo is not null)
        {
            Log.Info(FormattableString.Invariant($"LaunchEditor {eo.ID} Elevation {eo.Elevation}"));
            Selection.Instance.SetEditorObject(eo);
        }

        _paletteBar.Offer(eo);
        if (touch is not null)
        {
            _selector = StartRoutine(AwaitLongPress(eo, touch.Value, plane, handle?.type == TouchPoint.Type.Vertex));
        }
    }

    /// <summary>Each template has its own symbol, so the item is made anew, at the top level and with the same pose in the world.</summary>
    private void SwapTemplate(ISelectableItem item, EditorObject eo)
    {
        var (node, symbol) = (item.GetData(), item.GetTransform());
        item.Delete();
        node["template"] = eo.GetTemplateName();
        node["rotation"] = symbol.Euler.Y;
        CreateNew(eo, null, symbol.Position, eo.Group, node);
    }

    private IEnumerator<Wait> AwaitLongPress(EditorObject? eo, PlanTouch touch, EditorPlane? plane, bool isOnVertex)
    {
        yield return Wait.Seconds(HoldSeconds);
        if (_holdWithoutDrag && !isOnVertex)
        {
            objectTools.SetActive(true, eo, touch, plane?.GetCurrentTouch());
        }

        _holdWithoutDrag = false;
    }

    private IEnumerator<Wait> ShowToolsAtEndOfFrame(EditorObject eo, _EditorDisplay target)
    {
        yield return Wait.EndOfFrame;
        if (target.Exists())
        {
            objectTools.SetActive(true, eo, null, target);
        }
    }
}
