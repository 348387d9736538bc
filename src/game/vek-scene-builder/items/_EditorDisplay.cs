namespace Fairlead.Game.SceneBuilder;

/// <summary>An item of the plan: shows one node of the builder document, and writes what the user does to it back into the node.</summary>
public abstract class _EditorDisplay : Component, ISelectableItem
{
    private const int NoItem = -1;

    private static JsonNode _serial = 1;
    private static int _lastNoti = NoItem;

    private ObjectRotator? _objectRotator;
    private bool _hasUnsavedEdit;

    public bool IsLocked
    {
        get => MyNode["locked"].AsBool;
        set => MyNode["locked"] = value;
    }

    /// <summary>Only the top-level node locks what is within it.</summary>
    public bool IsLockedInParent => !ImRoot() && EditEngine.Instance.GetNodeById(GetRootId()) is { } root && root["locked"].AsBool;

    public bool IsLockedAnywhere => IsLocked || IsLockedInParent;

    protected JsonNode MyNode { get; private set; } = JsonNode.NewObject();

    protected EditorObject? EO { get; private set; }

    protected IDisplayItemSetup? setupProvider { get; private set; }

    /// <summary>Makes the handles, and is enabled only while the item is selected.</summary>
    protected VertexEditor? Handles { get; private set; }

    /// <summary>Takes the document's "serial" member itself, so that each id handed out is counted in the document at once.</summary>
    public static void SetSerial(JsonNode serial) => _serial = serial;

    public void SetSetupProvider(IDisplayItemSetup provider) => setupProvider = provider;

    public void SetJSON(JsonNode N)
    {
        MyNode = N;
        if (!N.Has("id"))
        {
            N["id"] = _serial.AsInt++;
        }

        if (N.Has("rotation"))
        {
            SceneObject.LocalRotation = Quaternion.FromYaw(N["rotation"].AsFloat);
        }

        if (N.Has("position"))
        {
            SceneObject.LocalPosition = N["position"].AsVector3;
        }
        else
        {
            SavePose();
        }

        LiftTo(N["elevation"].AsFloat);
        Setup();
        UpdateSymbolParts();
    }

    public void SetEditorObject(EditorObject? eo)
    {
        _lastNoti = NoItem;
        var isNew = eo is not null && eo != EO;
        EO = eo;
        if (isNew)
        {
            save();
        }
    }

    public EditorObject? GetEditorObject() => EO;

    public string GetKey() => MyNode["key"].Text;

    public string getGroup() => MyNode["group"].Text;

    public int GetNodeId() => MyNode["id"].AsInt;

    public int GetRootId() => MyNode["rootId"].AsInt;

    public bool ImRoot() => GetNodeId() == GetRootId();

    public ISelectableItem? GetParent() => SceneObject.Parent?.Get<ISelectableItem>();

    public ISelectableItem[] GetChildren() =>
        [.. SceneObject.Children.Select(child => child.Get<ISelectableItem>()).OfType<ISelectableItem>()];

    public JsonNode GetData() => MyNode;

    public SceneObject GetTransform() => SceneObject;

    /// <summary>The member of the node that a path of names leads to. One that is made on the way starts as an empty text.</summary>
    public JsonNode? AcessProperty(string propPath, bool createIfNull, char delimiter)
    {
        var node = MyNode;
        foreach (var name in propPath.Split(delimiter))
        {
            if (!node.Has(name))
            {
                if (!createIfNull)
                {
                    return null;
                }

                node[name] = "";
            }

            node = node[name];
        }

        return node;
    }

    /// <summary>Has the item's model rebuilt, after the short quiet time if it is to be quick.</summary>
    public void MarkAsDirty(bool quickly)
    {
        EditEngine.Instance.ObjectHasChanged(this, quickly);
        UpdateSymbolParts();
        HasBeenMarkedDirty();
    }

    /// <summary>Returns whether the item is locked, and tells the user so once for each touch.</summary>
    public bool NotifyIfIsLockedAnywhere()
    {
        if (!IsLockedAnywhere)
        {
            return false;
        }

        if (_lastNoti != GetNodeId())
        {
            _lastNoti = GetNodeId();
            EditEngine.Instance.Notify(EditEngine.Message.ObjectsAreLocked, [GetNodeId()]);
        }

        return true;
    }

    /// <summary>A touch went down on one of the item's handles. The index of the centre handle is -1.</summary>
    public abstract void BeginEdit(Vector3 pos, _EditorDisplay ed, TouchPoint.Type touchType, int clickCount, int vertexIdx);

    public abstract void MoveEdit(Vector3 pos);

    public virtual void FinishEdit(Vector3 pos)
    {
        save();

        // The batch may have gone out while the finger rested, when the node still held the old shape.
        if (_hasUnsavedEdit)
        {
            _hasUnsavedEdit = false;
            MarkAsDirty(quickly: false);
        }
    }

    public virtual void TouchIsHolded()
    {
    }

    public virtual void HasBeenSelected()
    {
        SceneObject.Get<AnnotateBounds>()?.Enabled = true;
        Handles?.Enabled = true;
    }

    public virtual void HasBeenUnselected()
    {
        RotatorFinish();
        SceneObject.Get<AnnotateBounds>()?.Enabled = false;
        Handles?.Enabled = false;
    }

    public virtual Vector3 GetCenter() => SceneObject.Position;

    public virtual void Delete()
    {
        MarkAsDirty(quickly: true);
        Selection.Instance.Clear();
        EditEngine.Instance.DeleteNode(MyNode);
        SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        Handles = SceneObject.Get<VertexEditor>();
        Handles?.Enabled = false;
    }

    protected override void OnStart() => UpdateSymbolParts();

    /// <summary>Builds the item's look from its node.</summary>
    protected virtual void Setup()
    {
    }

    protected virtual void save()
    {
        SavePose();
        if (EO is null)
        {
            return;
        }

        LiftTo(EO.Elevation);
        MyNode["key"] = EO.GetKey();
        if (SetPropertiesFromEO(EO))
        {
            MarkAsDirty(quickly: false);
        }
    }

    /// <summary>Makes the node match an entry, and returns whether that changed it.</summary>
    protected virtual bool SetPropertiesFromEO(EditorObject eo) => false;

    protected virtual void HasBeenMarkedDirty()
    {
    }

    protected virtual void RotationHasChanged() => Handles?.RefreshCenter();

    /// <summary>Gives the node the entry's template, and returns whether it had another.</summary>
    protected bool AdoptTemplate(EditorObject eo)
    {
        if (eo.GetTemplateName() is not { } name || MyNode["template"].Text == name)
        {
            return false;
        }

        MyNode["template"] = name;
        eo.Reset(MyNode);
        return true;
    }

    /// <summary>Notes a change that reaches the node only when the touch ends.</summary>
    protected void MarkAsEdited()
    {
        _hasUnsavedEdit = true;
        MarkAsDirty(quickly: false);
    }

    protected void MoveTo(Vector3 pos)
    {
        SceneObject.Position = pos with { Y = SceneObject.Position.Y };
        RotatorUpdate();
    }

    protected void RotatorStart()
    {
        if (IsLockedAnywhere)
        {
            return;
        }

        _objectRotator = EditEngine.Instance.GetObjectRotator();
        _objectRotator.SetActive(true);
        _objectRotator.SetTarget(SceneObject, SaveRotation, RotationHasChanged);
        RotatorUpdate();
    }

    private void RotatorUpdate() => _objectRotator?.PlaceOver(GetCenter());

    private void RotatorFinish()
    {
        if (_objectRotator.Exists())
        {
            _objectRotator.SetActive(false);
        }

        _objectRotator = null;
    }

    private void SaveRotation()
    {
        MarkAsDirty(quickly: false);
        save();
    }

    private void SavePose()
    {
        MyNode["position"] = SceneObject.LocalPosition.Flat;
        MyNode["rotation"] = SceneObject.LocalEuler.Y;
    }

    private void LiftTo(float elevation) =>
        SceneObject.Position = SceneObject.Position with { Y = setupProvider?.ElevationToY(elevation) ?? 0f };

    /// <summary>The parts of nested items have nodes of their own and are left alone.</summary>
    private void UpdateSymbolParts()
    {
        foreach (var part in SceneObject.GetAllBelow<IJSONReceiver>())
        {
            if (((Component)part).SceneObject.GetAbove<_EditorDisplay>() == this)
            {
                part.OnReceiveJSON(MyNode, EditEngine.Instance.MeasurementScale);
            }
        }
    }
}
