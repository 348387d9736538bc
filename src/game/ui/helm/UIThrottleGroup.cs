namespace Fairlead.Game;

/// <summary>
/// The levers of one screen layout: one for each of the boat's engines, swapped and mirrored while the user looks astern.
/// </summary>
public sealed class UIThrottleGroup : Component
{
    public const string ReversePreference = "ReverseThrottleActive";

    /// <summary>By engine; at least two.</summary>
    public UIThrottle[] Throttles = [];

    public SceneObject ReverseInfo = null!;

    /// <summary>The left and the right place, for a group that is not a row. A single lever stands on the right.</summary>
    public WidgetRect[] FixedGuides = [];

    private bool _reversed;

    public static bool ReverseThrottleActive => Preferences.GetBool(ReversePreference, true);

    /// <summary>Takes effect when the camera next turns.</summary>
    public static void SetReverseThrottleActive(bool b) => Preferences.SetBool(ReversePreference, b);

    // It listens while it is hidden too, so that the levers come up the right way round when the engine starts.
    protected override void OnCreate()
    {
        CameraControl.onNotification += OnCamera;
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnEnable() => Arrange(Player.GetBoatFloat());

    protected override void OnDestroy()
    {
        CameraControl.onNotification -= OnCamera;
        BoatFloat.onNotification -= OnBoat;
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            Arrange(boat);
        }
    }

    private void OnCamera(CameraControl.CameraMessage message, CameraControl sender)
    {
        if (message.LooksAstern() is { } astern)
        {
            _reversed = astern && ReverseThrottleActive;
            Arrange(Player.GetBoatFloat());
        }
    }

    private void Arrange(BoatFloat? boat)
    {
        var isTwin = boat?.EnginePowers.Length == 2;
        Throttles[1].SceneObject.Active = isTwin;
        ReverseInfo.Active = _reversed;
        foreach (var (engine, lever) in Throttles.Index())
        {
            lever.SetReverseActive(_reversed, swapped: isTwin && _reversed);
            Place(lever, !isTwin ? 1 : _reversed ? Throttles.Length - 1 - engine : engine);
        }
    }

    private void Place(UIThrottle lever, int place)
    {
        if (SceneObject.Get<RowLayout>() is null)
        {
            lever.SceneObject.Require<WidgetRect>().MoveTo(FixedGuides[place]);
        }
        else
        {
            lever.SceneObject.SiblingIndex = place;
        }
    }
}
