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

    /// <summary>From one column to the next that a long column goes on in.</summary>
    public float ColumnWidth = 88f;

    /// <summary>
    /// The panels that open beside the buttons. While one shows, a column that would stand under it goes on past the far side of
    /// those that show, so that every button stays in view.
    /// </summary>
    public SceneObject[] Sheets = [];

    /// <summary>Between an open sheet and a column past it.</summary>
    public float SheetGap = 6f;

    /// <summary>
    /// The helm's column of buttons. Where it stands beside the rows, the columns keep to its right, <see cref="HelmGap"/> clear.
    /// </summary>
    public SceneObject? HelmButtons;

    public float HelmGap = 8f;

    private readonly List<LineActionObj> lineActions = [];

    /// <summary>However many changes a frame brings, the buttons are arranged once, at its end.</summary>
    private bool _arranging;

    /// <summary>The throw buttons are to show again whether their lines are in reach.</summary>
    private bool _reachDue;

    private bool _arrangedBelowBigChart;

    /// <summary>The open sheets in the buttons' frame, whole units, as of the last arrangement; none while none shows.</summary>
    private Rect? _arrangedSheet;

    /// <summary>The right edge of the helm's buttons in the buttons' frame, where they stand beside the rows, as of the last arrangement.
    /// </summary>
    private float _arrangedHelmEdge = float.NegativeInfinity;

    public static UIPanel_LineOverlay? Instance { get; private set; }

    public static int NumberOfSpawnLineActions() => Instance?.lineActions.Count(action => action is LineActionObjSpawn) ?? 0;

    public void Clear() => lineActions.ToList().ForEach(Remove);

    protected override void SetupContent()
    {
    }

    // A line may have come into reach, or gone out of it, while another panel hid the buttons, and they heard nothing of it.
    protected override void HasBeenActivated(List<UIPanel> others) => (_arranging, _reachDue) = (true, true);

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
        if (_arranging || ChartIsBig != _arrangedBelowBigChart || OpenSheet() != _arrangedSheet || HelmEdge() != _arrangedHelmEdge)
        {
            _arranging = false;
            _arrange();
        }

        if (_reachDue)
        {
            _reachDue = false;
            var picking = UIPanel_Proximity.IsActive();
            lineActions.OfType<LineActionObjSpawn>().ToList().ForEach(button => button.ShowReach(button.IsInReach && !picking));
        }

        foreach (var action in lineActions)
        {
            action.Refresh();
        }
    }

    private int Rows => ChartIsBig ? RowsBelowBigChart : RowsPerColumn;

    // Each kind of button has a column of its own, ordered by line number upwards; a long column goes on beside itself, and the
    // columns after it move along to make room.
    private void _arrange()
    {
        var shift = UILayoutController.GetActiveLayout() == UILayoutController.Layout.Wide ? wideOffset : 0f;
        (_arrangedBelowBigChart, _arrangedSheet, _arrangedHelmEdge) = (ChartIsBig, OpenSheet(), HelmEdge());
        var rows = Rows;
        var columns = lineActions.GroupBy(action => action.pos).OrderBy(column => column.Key).ToList();
        if (columns.Count == 0)
        {
            return;
        }

        var clearOfHelm = MathF.Max(0f, _arrangedHelmEdge + HelmGap - (Across(columns[0].Key, shift) - HalfWidth(columns[0].First())));
        var (widened, past) = (0f, 0);
        foreach (var column in columns)
        {
            var inwards = column.Key > 0f ? -1f : 1f;
            var buttons = column.OrderBy(action => action.idx).ToList();
            var parts = (buttons.Count + rows - 1) / rows;
            for (var part = 0; part < parts; part++)
            {
                var stack = buttons.GetRange(part * rows, Math.Min(rows, buttons.Count - part * rows));
                var halfWidth = HalfWidth(stack[0]);
                var x = Across(column.Key, shift) + inwards * (widened + part * ColumnWidth) + clearOfHelm;
                var y = yOffset;
                if (_arrangedSheet is { } sheet && Covers(sheet, x, halfWidth, stack))
                {
                    // Past the sheet a column stands by the wheel, so below the big chart it starts level with the top row, above
                    // the wheel; elsewhere the rows already clear it, and a higher start would take the top one into the autopilot.
                    var rise = _arrangedBelowBigChart ? rows - 1 : 0;
                    (x, y) = (sheet.Max.X + SheetGap + halfWidth + past * ColumnWidth, y + rise * spacing);
                    past++;
                }

                foreach (var (row, action) in stack.Index())
                {
                    action.uiObj.LocalPosition = new Vector3(x, y + row * spacing, 0f);
                    action.Setup();
                }
            }

            widened += inwards > 0f ? (parts - 1) * ColumnWidth : 0f;
        }
    }

    // In the wide layout the columns move towards the middle of the screen.
    private static float Across(float pos, float shift) => pos + (pos > 0f ? -shift : shift);

    private float HalfWidth(LineActionObj action) => (action.uiObj.Get<WidgetRect>()?.Size.X ?? ColumnWidth) / 2f;

    private float HalfHeight(LineActionObj action) => (action.uiObj.Get<WidgetRect>()?.Size.Y ?? spacing) / 2f;

    private bool Covers(Rect sheet, float x, float halfWidth, List<LineActionObj> stack)
    {
        var halfHeight = HalfHeight(stack[0]);
        var column = new Rect(x - halfWidth, yOffset - halfHeight, 2f * halfWidth, (stack.Count - 1) * spacing + 2f * halfHeight);
        return column.Overlaps(sheet);
    }

    /// <summary>The area that the open sheets take together in the buttons' frame, in whole units, or none.</summary>
    private Rect? OpenSheet()
    {
        if (lineActions.Count == 0)
        {
            return null;
        }

        Rect? open = null;
        foreach (var sheet in Sheets)
        {
            if (sheet.IsActiveInWorld && sheet.Get<WidgetRect>() is { } rect && InFrame(rect) is { } area)
            {
                open = open is { } others ? Union(others, area) : area;
            }
        }

        return open;
    }

    private static Rect Union(Rect one, Rect other)
    {
        var min = Vector2.Min(one.Min, other.Min);
        return new Rect(min, Vector2.Max(one.Max, other.Max) - min);
    }

    /// <summary>The right edge of the helm's buttons in the buttons' frame while they stand level with some row, else minus infinity.
    /// </summary>
    private float HelmEdge()
    {
        if (lineActions.Count == 0 || HelmButtons is not { IsActiveInWorld: true } || HelmButtons.Get<WidgetRect>() is not { } rect
            || InFrame(rect) is not { } helm)
        {
            return float.NegativeInfinity;
        }

        var halfHeight = HalfHeight(lineActions[0]);
        var rowsTop = yOffset + (Rows - 1) * spacing + halfHeight;
        return helm.Max.Y > yOffset - halfHeight && helm.Y < rowsTop ? helm.Max.X : float.NegativeInfinity;
    }

    private Rect? InFrame(WidgetRect rect)
    {
        var frame = SceneObject.Require<WidgetRect>();
        var area = rect.ScreenArea;
        var (min, max) = (frame.ToLocal(area.Min), frame.ToLocal(area.Max));
        if (!float.IsFinite(min.X) || !float.IsFinite(max.X))
        {
            return null;
        }

        (min, max) = (Vector2.Min(min, max), Vector2.Max(min, max));
        var corner = new Vector2(MathF.Round(min.X), MathF.Round(min.Y));
        return new Rect(corner, new Vector2(MathF.Round(max.X), MathF.Round(max.Y)) - corner);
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
