namespace Fairlead.Game;

/// <summary>Lets the user move and scale a panel by the drag handles "move" and "resize" below it.</summary>
public sealed class UIPanelResize : Component, IUIDragReceiver
{
    public const string MoveHandle = "move";
    public const string ResizeHandle = "resize";

    public float MinSize = 0.3f;
    public float MaxSize = 1.5f;

    /// <summary>
    /// Takes this object in while the panel is away from its place, so that it is not hidden or moved with its old parent.
    /// </summary>
    public SceneObject? ParentWhenMoved;

    public SceneObject LeftTop = null!;
    public SceneObject RightBottom = null!;
    public WidgetRect Panel = null!;
    public bool SaveInPrefs;
    public string PrefsKey = "";

    private Vector3 _initialScale;
    private SceneObject? _parent0;
    private float _scale = 1f;
    private Vector3 _grabOffset;

    // The place and the width at the start are kept in canvas units, which outlast a change of the window's size.
    private Vector2 _offset0;
    private float _initialWidth;

    public delegate void Notification(float scale);

    public event Notification? onNotification;

    private string ScaleKey => PrefsKey + "-scale";

    private string PositionKey => PrefsKey + "-pos";

    public UIElementDragger.UIDragReceiverCallback? GetCallback(UIElementDragger dragger) => dragger.SceneObject.Name switch
    {
        ResizeHandle => OnResize,
        MoveHandle => OnMove,
        _ => null,
    };

    protected override void OnStart() => StartRoutine(SetUpOnceLaidOut());

    private static void SaveIf(bool hasChanged)
    {
        if (hasChanged)
        {
            Preferences.Save();
        }
    }

    private IEnumerator<Wait> SetUpOnceLaidOut()
    {
        yield return Wait.EndOfFrame;
        (_parent0, _offset0, _initialScale) = (SceneObject.Parent, Panel.Offset, Panel.SceneObject.LocalScale);
        _initialWidth = (RightBottom.Position.X - LeftTop.Position.X) / WidgetCanvas.Scale;
        if (SaveInPrefs)
        {
            _scale = Preferences.GetFloat(ScaleKey, 1f, MinSize, MaxSize);
            Panel.SceneObject.Position = new Vector3(Preferences.GetVector(PositionKey, Panel.SceneObject.Position.XY), 0f);
        }

        ApplyScale();
        Settle();
    }

    private void OnResize(UIElementDragger.Phase phase, SceneObject handle, Vector3 position)
    {
        if (phase == UIElementDragger.Phase.Drag)
        {
            _scale = Maths.Clamp((position.X - LeftTop.Position.X) / (_initialWidth * WidgetCanvas.Scale), MinSize, MaxSize);
            ApplyScale();
        }
        else if (phase == UIElementDragger.Phase.Up)
        {
            SaveIf(SaveInPrefs && Preferences.SetFloat(ScaleKey, _scale));
        }
    }

    private void OnMove(UIElementDragger.Phase phase, SceneObject handle, Vector3 position)
    {
        switch (phase)
        {
            case UIElementDragger.Phase.Down:
                _grabOffset = position - Panel.SceneObject.Position;
                break;
            case UIElementDragger.Phase.Drag:
                Panel.SceneObject.Position = position - _grabOffset;
                break;
            case UIElementDragger.Phase.Up:
                SaveIf(SaveInPrefs && Preferences.SetVector(PositionKey, Panel.SceneObject.Position.XY));
                Settle();
                break;
        }
    }

    private void ApplyScale()
    {
        Panel.SceneObject.LocalScale = _initialScale * _scale;
        onNotification?.Invoke(_scale);
    }

    /// <summary>Fetches the panel back if its corner has left the screen, and chooses the parent that goes with its place.</summary>
    private void Settle()
    {
        var isLost = !new Rect(Vector2.Zero, Display.Size).Contains(LeftTop.Position.XY);
        var isHome = isLost || (SceneObject.Parent == _parent0 && Vector2.DistanceSquared(Panel.Offset, _offset0) < 1e-4f);
        var parent = isHome ? _parent0 : ParentWhenMoved ?? _parent0;
        if (parent != SceneObject.Parent)
        {
            SceneObject.SetParent(parent);
        }

        if (isLost)
        {
            Panel.Offset = _offset0;
        }
    }
}
