namespace Fairlead.Game;

/// <summary>The chart's panel. It follows the boat, head up or north up, or stays where the user has dragged it.</summary>
public sealed class Plotter : Component, IRemoteConfigDatasource
{
    private const int Small = 0;
    private const int Big = 1;
    private const float NorthUpHeading = 180f;

    /// <summary>A click that slips by less than this does not take the chart off the boat.</summary>
    private const float SlipPixels = 3f;

    public Button Button_Big = null!;
    public Button Button_Small = null!;
    public Button Button_Center = null!;
    public Toggle Button_NorthUp = null!;
    public Slider ZoomSlider = null!;
    public Picture Screen = null!;

    /// <summary>The depth readout, which keeps its size whatever the panel's scale.</summary>
    public SceneObject uiDepth = null!;

    /// <summary>Small, then big.</summary>
    public PlotterSettings[] settings = [];

    /// <summary>At 1 the chart sticks to the finger.</summary>
    public float DragSpeed = 1f;

    public int TexSizeSmall = 128;
    public int TexSizeBig = 512;

    /// <summary>Seconds between pictures.</summary>
    public float RefreshRate = 1f;

    /// <summary>The share of the turn to the wanted heading that is made for each second between pictures.</summary>
    public float RotationLerp = 0.5f;

    private int currSetting;
    private int MyTouchOwner;
    private SceneObject? activeBoatTransform;
    private Routine? _updater;
    private bool _isCentered;
    private bool _dragging;
    private Vector3 _manualPos;
    private Vector3 _dragStart;
    private Vector3 _pos;
    private float _rot;

    public static Plotter? Instance { get; private set; }

    /// <summary>How much larger the panel is than in its small placement, in canvas units.</summary>
    public Vector2 Growth { get; private set; }

    public void SetCenter()
    {
        SetCentered(true);
        Refresh();
    }

    public void SetSize_Big() => SetSize(Big);

    public void SetSize_Small() => SetSize(Small);

    public void OnZoomChange(float v) => NauticalChart.Instance?.SetZoom(v);

    /// <summary>Shows the chart anew without waiting for the next picture, turned all the way to its heading.</summary>
    public void Refresh()
    {
        StopRoutine(_updater);
        _updater = IsLive ? StartRoutine(UpdateChart()) : null;
    }

    /// <summary>A square picture of the chart as it was last shown, with all of the land as it is now.</summary>
    public RenderTexture? GetChartImage(int size)
    {
        var chart = NauticalChart.Instance;
        chart?.TakeSnapshotOfWorldAt(_pos, _rot, 1f, size, atOnce: true);
        chart?.Sheet?.FinishSounding();
        return chart?.TakeSnapshotOfWorld(size, atOnce: true);
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca) =>
        (TexSizeSmall, TexSizeBig) = (rca.GetInt("texsize-small", TexSizeSmall), rca.GetInt("texsize-big", TexSizeBig));

    protected override void OnCreate()
    {
        Instance = this;
        MyTouchOwner = MultiTouchControl.GetNextOwnerId();
        MultiTouchControl.onNotification += OnTouch;
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnEnable() => ApplySetting(currSetting);

    protected override void OnDisable() => StopRoutine(_updater);

    protected override void OnDestroy()
    {
        Instance = null;
        MultiTouchControl.onNotification -= OnTouch;
        BoatFloat.onNotification -= OnBoat;
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message is BoatFloat.BoatMessage.Spawned or BoatFloat.BoatMessage.Teleported)
        {
            activeBoatTransform = boat.SceneObject;
        }

        if (message == BoatFloat.BoatMessage.Teleported)
        {
            SetCenter();
        }
    }

    private void SetCentered(bool isCentered)
    {
        _isCentered = Button_NorthUp.SceneObject.Active = isCentered;
        Button_Center.SceneObject.Active = !isCentered;
        Button_NorthUp.SetSilently(!isCentered);
    }

    private void SetSize(int setting)
    {
        currSetting = setting;
        ApplySetting(setting);
        Signal.Fire("plotter-tap");
    }

    private void ApplySetting(int idx)
    {
        var panel = SceneObject.Require<WidgetRect>();
        (panel.Offset, SceneObject.LocalScale, panel.ExtraSize) = settings[idx];
        Growth = Extent(settings[idx]) - Extent(settings[Small]);
        uiDepth.LocalScale = Vector3.One / settings[idx].scale;
        Button_Big.SceneObject.Active = idx == Small;
        Button_Small.SceneObject.Active = ZoomSlider.SceneObject.Active = idx == Big;
        Refresh();
    }

    private static Vector2 Extent(PlotterSettings setting) => setting.size * new Vector2(setting.scale.X, setting.scale.Y);

    private IEnumerator<Wait> UpdateChart()
    {
        yield return Wait.Frame;
        for (var turn = 1f; ; turn = RefreshRate * RotationLerp)
        {
            if (NauticalChart.Instance is { } chart && activeBoatTransform.Exists())
            {
                _pos = _isCentered ? activeBoatTransform.Position : _manualPos;
                _rot = Button_NorthUp.IsOn ? NorthUpHeading : activeBoatTransform.Euler.Y;
                Screen.Texture = chart.TakeSnapshotOfWorldAt(_pos, _rot, turn, currSetting == Big ? TexSizeBig : TexSizeSmall);
                ZoomSlider.SetSilently(chart.Zoom);
            }

            yield return _dragging ? Wait.Frame : Wait.Seconds(RefreshRate);
        }
    }

    private void OnTouch(MTouch touch)
    {
        switch (touch.phase)
        {
            case FingerPhase.Began when IsLive && Widgets.At(touch.beganPosition) == Screen.SceneObject:
                touch.TryClaim(MyTouchOwner);
                break;
            case FingerPhase.Moved when touch.ownerId == MyTouchOwner:
                Pan(touch.nowPosition - touch.beganPosition);
                break;
            case FingerPhase.Ended or FingerPhase.Canceled:
                _dragging = false;
                break;
        }
    }

    private void Pan(Vector2 pixels)
    {
        if (NauticalChart.Instance is not { } chart || (!_dragging && pixels.Length() < SlipPixels))
        {
            return;
        }

        if (!_dragging)
        {
            _dragging = true;
            _dragStart = _isCentered && activeBoatTransform.Exists() ? activeBoatTransform.Position : _manualPos;
            SetCentered(false);
            Refresh();
        }

        var unitsPerPixel = DragSpeed * 2f * chart.MyCamera.OrthographicSize / Screen.Rect.ScreenArea.Width;
        _manualPos = _dragStart + new Vector3(pixels.X, 0f, pixels.Y) * unitsPerPixel;
    }
}
