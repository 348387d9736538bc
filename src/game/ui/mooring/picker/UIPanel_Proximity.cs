namespace Fairlead.Game;

/// <summary>Lets the user pick a planned line's target by hand, from a view from above with a button on every mount point.</summary>
public sealed class UIPanel_Proximity : Component
{
    public const string TargetTemplate = "DynamicTemplates/UIMountpointTarget";
    public const string StartTemplate = "DynamicTemplates/UIMountpointStart";

    private const float StartMarkerScale = 0.5f;

    public ProximityShot proximityShot = null!;

    /// <summary>The parent of the target buttons and the start marker, centred on the picture.</summary>
    public SceneObject buttons = null!;

    /// <summary>Half the picture's width.</summary>
    public float uiScale = 100f;

    private static UIPanel_Proximity? _instance;

    private LineIntention? myLine;
    private SceneObject? uiObjStart;

    public static bool IsActive() => _instance is { IsLive: true, myLine: not null };

    public static void PrepareSpawn(LineIntention line)
    {
        if (_instance.Exists())
        {
            // The picker stands over the line and fender panels, and takes over from the one on which the line was planned.
            UIPanel_BoatTop.HideOpen();
            RopeControl.Instance?.HideMe();
            _instance.Hide();
            _instance.myLine = line;
            _instance.SceneObject.Active = true;
        }
    }

    public void Hide() => SceneObject.Active = false;

    protected override void OnCreate()
    {
        _instance = this;
        LineManager.onNotification += OnPlannerMessage;
    }

    protected override void OnDestroy() => LineManager.onNotification -= OnPlannerMessage;

    protected override void OnEnable()
    {
        if (myLine is null)
        {
            return;
        }

        proximityShot.SceneObject.Active = true;
        MultiTouchControl.onNotification += BlockTouch;
        GameScene.activeMountPoints.ForEach(Offer);
        uiObjStart = Assets.Require<Template>(StartTemplate).Spawn(buttons);
        uiObjStart.LocalScale *= StartMarkerScale;
    }

    protected override void OnLateFrame()
    {
        if (myLine?.mountPointInfo.sceneObject is { IsDestroyed: false } cleat)
        {
            uiObjStart?.LocalPosition = ToPicture(proximityShot.WorldPosToViewportPoint(cleat.Position));
        }
    }

    protected override void OnDisable()
    {
        MultiTouchControl.onNotification -= BlockTouch;
        if (proximityShot.Exists())
        {
            proximityShot.SceneObject.Active = false;
        }

        foreach (var button in buttons.Children)
        {
            button.Destroy();
        }
    }

    private static void BlockTouch(MTouch touch)
    {
        if (touch.phase == FingerPhase.Began)
        {
            touch.blockFurtherUse();
        }
    }

    private Vector3 ToPicture(Vector2 viewport) =>
        new((2f * viewport - Vector2.One) * new Vector2(uiScale, uiScale / proximityShot.whRatio()), 0f);

    private void Offer(MountPoint target)
    {
        var place = proximityShot.WorldPosToViewportPoint(target.GetPosition());
        if (place is { X: > 0f and < 1f, Y: > 0f and < 1f })
        {
            var button = Assets.Require<Template>(TargetTemplate).Spawn(buttons);
            button.Name = $"Target {target.ModelName}";
            button.LocalPosition = ToPicture(place);
            button.GetBelow<Button>()?.Clicked = () => Pick(target);
        }
    }

    private void Pick(MountPoint target)
    {
        Hide();
        Log.Info($"Picked {target.SceneObject}");
        if (myLine is { } line)
        {
            LineManager.instance?.PickTarget(line, target);
            LineManager.SpawnLine(line);
        }
    }

    // A line that has been thrown by its key meanwhile, or has gone with its scene, needs no target.
    private void OnPlannerMessage(LineManager.LineMessage message, LineManager manager, LineIntention line)
    {
        if (message == LineManager.LineMessage.removed && line == myLine)
        {
            Hide();
        }
    }
}
