namespace Fairlead.Game;

/// <summary>
/// Arranges the helm. Classic has the levers side by side; Wide has one in each bottom corner, for two thumbs, and moves the columns of
/// buttons in to make room. With the engine off, or a remote control at the helm, there are no levers.
/// </summary>
public sealed class UILayoutController : Component, IRemoteControlObjectOnOff
{
    private const string LayoutPreference = "UILayout";
    private const float WideAboveAspect = 1.4f;

    public WidgetRect LeftColumn = null!;
    public WidgetRect RightColumn = null!;

    /// <summary>Marks with the columns' anchors, at their places beside a lever.</summary>
    public WidgetRect LeftIndent = null!;

    public WidgetRect RightIndent = null!;
    public SceneObject ThrottleCombined = null!;
    public SceneObject ThrottleLeftRight = null!;
    public ColumnLayout RightVerticalGroup = null!;
    public float RightVerticalSpreadFactor = 8f;

    private static UILayoutController? _instance;
    private static Layout _layout;

    private bool _isVisible = true;
    private bool _isEngineOn;
    private bool _hasTwoEngines;
    private Vector2 _left0;
    private Vector2 _right0;
    private float _rightSpacing;

    public delegate void Notification(Layout layout);

    /// <summary>Raised in the frame after a change, when everything is in its place.</summary>
    public static event Notification? onNotification;

    public enum Layout
    {
        None,
        Classic,
        Wide,
    }

    private bool ShowsLevers => _isVisible && _isEngineOn;

    public static Layout GetActiveLayout() => _layout;

    public static void SetLayout(Layout l)
    {
        if (l == _layout)
        {
            return;
        }

        // Stored first, because whoever writes a preference during the drawing has the stored layout applied again.
        _layout = l;
        Preferences.SetString(LayoutPreference, l.ToString());
        _instance?.DrawAndNotify();
    }

    public static void SetThrottles_Classic() => _instance?.DrawClassic();

    public static void SetThrottles_LeftRight() => _instance?.DrawWide();

    public void SetVisible(bool b)
    {
        if (b != _isVisible)
        {
            _isVisible = b;
            DrawAndNotify();
        }
    }

    protected override void OnCreate()
    {
        _instance = this;
        (_left0, _right0, _rightSpacing) = (LeftColumn.Offset, RightColumn.Offset, RightVerticalGroup.Spacing);
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnStart()
    {
        Preferences.onNotification += OnPreferences;
        RestoreUserSettings();
        Draw();
    }

    protected override void OnDestroy()
    {
        _instance = _instance == this ? null : _instance;
        Preferences.onNotification -= OnPreferences;
        BoatFloat.onNotification -= OnBoat;
    }

    private static void OnPreferences(Preferences.Message message) => RestoreUserSettings();

    private static void RestoreUserSettings() => SetLayout(Preferences.GetString(LayoutPreference, nameof(Layout.None)) switch
    {
        nameof(Layout.Classic) => Layout.Classic,
        nameof(Layout.Wide) => Layout.Wide,
        nameof(Layout.None) => Display.Aspect > WideAboveAspect ? Layout.Wide : Layout.Classic,
        _ => _layout,
    });

    private static void Notify() => onNotification?.Invoke(_layout);

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        switch (message)
        {
            case BoatFloat.BoatMessage.Spawned:
                _hasTwoEngines = boat.throttles.Length > 1;
                Draw();
                break;
            case BoatFloat.BoatMessage.EngineOn or BoatFloat.BoatMessage.EngineOff:
                _isEngineOn = message == BoatFloat.BoatMessage.EngineOn;
                DrawAndNotify();
                break;
        }
    }

    private void DrawAndNotify()
    {
        Draw();
        CallLater(Notify, 0f);
    }

    private void Draw()
    {
        if (_layout == Layout.Wide && ShowsLevers)
        {
            DrawWide();
        }
        else
        {
            DrawClassic();
        }
    }

    private void DrawClassic()
    {
        (ThrottleLeftRight.Active, ThrottleCombined.Active) = (false, ShowsLevers);
        (LeftColumn.Offset, RightColumn.Offset) = (_left0, _right0);
        RightVerticalGroup.Spacing = _rightSpacing;
    }

    private void DrawWide()
    {
        (ThrottleCombined.Active, ThrottleLeftRight.Active) = (false, true);
        (LeftColumn.Offset, RightColumn.Offset) = (_hasTwoEngines ? LeftIndent.Offset : _left0, RightIndent.Offset);
        RightVerticalGroup.Spacing = RightVerticalSpreadFactor * _rightSpacing;
    }
}
