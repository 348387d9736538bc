namespace Fairlead.Game;

/// <summary>Two columns of buttons over the view: one to throw each planned line, and one for each line that is out.</summary>
public sealed class UIPanel_LineOverlay : UIPanel
{
    public const string ThrowTemplate = "DynamicTemplates/UILineAction";
    public const string ReleaseTemplate = "DynamicTemplates/UILineAction2";

    /// <summary>The x of the throw buttons.</summary>
    public float xOffsetLeft;

    /// <summary>The x of the release buttons.</summary>
    public float xOffsetright;

    /// <summary>The y of each column's lowest button.</summary>
    public float yOffset;

    /// <summary>How far the columns move towards the middle in the wide layout.</summary>
    public float wideOffset = 30f;

    public float spacing = 50f;

    /// <summary>A column that has this many buttons goes on beside itself.</summary>
    public int RowsPerColumn = 4;

    /// <summary>The same while the big chart takes the room above the buttons.</summary>
    public int RowsBelowBigChart = 3;

    public float ColumnWidth = 88f;

    /// <summary>
    /// The panels that open beside the buttons, of which one shows at a time. While one shows, a column that would stand under it
    /// goes on past its far side instead, so that every button stays in view.
    /// </summary>
    public SceneObject[] Sheets = [];

    /// <summary>Between an open sheet and a column past it.</summary>
    public float SheetGap = 6f;

    private readonly List<LineActionObj> lineActions = [];

    /// <summary>However many changes a frame brings, the buttons are arranged once, at its end.</summary>
    private bool _arranging;

    private bool _arrangedBelowBigChart;

    /// <summary>The near and far edges of the open sheet in the buttons' frame, whole units, as of the last arrangement; not numbers while none shows.</summary>
    private (float Near, float Far) _arrangedPastSheet = (float.NaN, float.NaN);

    public static UIPanel_LineOverlay? Instance { get; private set; }

    public static int NumberOfSpawnLineActions() => Instance?.lineActions.Count(action => action is LineActionObjSpawn) ?? 0;

    public void Clear() => lineActions.ToList().ForEach(Remove);

    protected override void SetupContent()
    {
    }

    protected override void HasBeenActivated(List<UIPanel> others) => _arranging = true;

    protected override void WillResign()
    {
    }

    protected override void OnCreate()
    {
        Instance = this;
        LineManager.onNotification += lineNotification;
        Rope.onNotification += ropeNotification;
        UILayoutController.onNotification += OnLayout;
        VEKScene.onNotification += OnSceneMessage;
    }

    protected override void OnDestroy()
    {
        LineManager.onNotification -= lineNotification;
        Rope.onNotification -= ropeNotification;
        UILayoutController.onNotification -= OnLayout;
        VEKScene.onNotification -= OnSceneMessage;
        Instance = Instance == this ? null : Instance;
        base.OnDestroy();
    }

    protected override void OnLateFrame()
    {
        if (_arranging || ChartIsBig != _arrangedBelowBigChart || !EdgesOfOpenSheet().Equals(_arrangedPastSheet))
        {
            _arranging = false;
            _arrange();
        }

        foreach (var action in lineActions)
        {
            action.Refresh();
        }
    }

    private void _arrange()
    {
        var shift = UILayoutController.GetActiveLayout() == UILayoutController.Layout.Wide ? wideOffset : 0f;
        _arrangedBelowBigChart = ChartIsBig;
        _arrangedPastSheet = EdgesOfOpenSheet();
        var rows = _arrangedBelowBigChart ? RowsBelowBigChart : RowsPerColumn;
        foreach (var column in lineActions.GroupBy(action => action.pos).ToList())
        {
            var inwards = column.Key > 0f ? -1f : 1f;
            foreach (var (place, action) in column.OrderBy(action => action.idx).Index())
            {
                var x = column.Key + inwards * (shift + place / rows * ColumnWidth);
                var y = yOffset + place % rows * spacing;
                var (near, far) = _arrangedPastSheet;
                if (inwards > 0f && place >= rows && x - ColumnWidth / 2f < far && x + ColumnWidth / 2f > near)
                {
                    // Past the sheet a column starts higher, clear of the wheel: a row higher, or level with the top row below the big chart.
                    var rise = _arrangedBelowBigChart ? rows - 1 : 1;
                    (x, y) = (far + SheetGap + ColumnWidth / 2f + (place / rows - 1) * ColumnWidth, y + rise * spacing);
                }

                action.uiObj.LocalPosition = new Vector3(x, y, 0f);
                action.Setup();
            }
        }
    }

    // A sheet that stands clear of the columns, as one beside the big chart does, leaves them where they are.
    private (float Near, float Far) EdgesOfOpenSheet()
    {
        var none = (float.NaN, float.NaN);
        if (lineActions.Count <= (ChartIsBig ? RowsBelowBigChart : RowsPerColumn))
        {
            return none;
        }

        foreach (var sheet in Sheets)
        {
            if (sheet.IsActiveInWorld && sheet.Get<WidgetRect>() is { } rect)
            {
                var frame = SceneObject.Require<WidgetRect>();
                var (near, far) = (frame.ToLocal(rect.ScreenArea.Min).X, frame.ToLocal(rect.ScreenArea.Max).X);
                return float.IsFinite(near) && float.IsFinite(far) ? (MathF.Round(near), MathF.Round(far)) : none;
            }
        }

        return none;
    }

    private static bool ChartIsBig => Plotter.Instance is { Growth: var growth } && growth != Vector2.Zero;

    private T? Find<T>(string guid)
        where T : LineActionObj => lineActions.OfType<T>().FirstOrDefault(action => action.guid == guid);

    private void Add(LineActionObj action)
    {
        lineActions.Add(action);
        _arranging = true;
    }

    private void Remove(LineActionObj action)
    {
        (action as LineActionObjSpawn)?.ShowReach(false);
        action.uiObj.Destroy();
        lineActions.Remove(action);
        _arranging = true;
    }

    private void lineNotification(LineManager.LineMessage message, LineManager manager, LineIntention line)
    {
        var button = Find<LineActionObjSpawn>(line.guid);
        if (message == LineManager.LineMessage.added)
        {
            Add(new LineActionObjSpawn(line, xOffsetLeft, SceneObject));
        }
        else if (message == LineManager.LineMessage.removed && button is not null)
        {
            Remove(button);
        }
        else
        {
            button?.ShowReach(message == LineManager.LineMessage.inRange && !UIPanel_Proximity.IsActive());
        }
    }

    private void ropeNotification(Rope.Message message, Rope rope, float value)
    {
        if (rope.owner != Rope.Owner.Player || message is Rope.Message.connectingBegin or >= Rope.Message.overloaded)
        {
            return;
        }

        if (message == Rope.Message.spawned)
        {
            TakeOutOfPlan(rope);
            Add(new LineActionObjRelease(rope, xOffsetright, SceneObject));
        }

        if (Find<LineActionObjRelease>(rope.guid) is { } button)
        {
            button.uila.OnRopeMessage(message, rope);
            if (message == Rope.Message.removed)
            {
                Remove(button);
            }
        }
    }

    private void TakeOutOfPlan(Rope rope)
    {
        if (Find<LineActionObjSpawn>(rope.guid)?.playerLine.uif is { } arrow)
        {
            UIPanel_Line.Instance?.selectDirection(arrow);
        }
    }

    private void OnLayout(UILayoutController.Layout layout) => _arranging = true;

    // The lines of the user's run outlast a neighbour's loading in the background, which also announces an unload.
    private void OnSceneMessage(VEKScene.Message message, VEKScene scene, JsonNode? document)
    {
        if (message == VEKScene.Message.WillLoad)
        {
            Clear();
        }
    }
}
