/*
 * Places the drone when a scene has loaded: either at the scene's own start position, from where
 * Fly leads it through the steps of a circle, or directly behind and above the boat. Fly forces
 * the Static view for its duration and sets its own drag; StopFlyBy puts both back, whether the
 * circle has finished or is cut short by the next scene message.
 */
namespace Fairlead.Game;

// The drone's entrance after a scene has loaded, and its circles around the boat.
public sealed partial class DroneControl
{
    public const string FlyByPreference = "DroneFlyBy";

    private const float ApproachBehindUnits = 70f;
    private const float ApproachHeightUnits = 40f;

    private static readonly HoverLocation AfterFlyBy = new(2f, 1f, 0f);

    private PresentationMode.ViewMode _savPrMode;
    private Routine? _flyby;
    private float _flyByDrag = 1f;

    /// <summary>A circle around the boat for the caller to run and wait for; null without a drone.</summary>
    public static IEnumerator<Wait>? FlyBigCircleYield(
        float startHeight, float heightDelta, float startDistance, float distanceDelta, int steps, float duration, float drag) =>
        _instance?.Fly(new FlyBy(startHeight, heightDelta, startDistance, distanceDelta, steps, duration, drag));

    public void StopFlyBy()
    {
        if (_flyby is { IsRunning: true })
        {
            // Cut short, the circle would leave the view abeam or ahead of the boat for good.
            _flyby.Stop();
            hoverLocation = AfterFlyBy;
        }

        // The fields are cleared before SetMode notifies its listeners, so a call back into
        // StopFlyBy from there finds nothing left to restore.
        var saved = _savPrMode;
        (_flyby, _flyByDrag, _savPrMode) = (null, 1f, PresentationMode.ViewMode.None);
        if (saved != PresentationMode.ViewMode.None)
        {
            PresentationMode.Instance?.SetMode(saved, silent: true);
        }
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        // Runs ahead of the filter, so a message of another kind, such as an unload, ends a circle
        // too.
        StopFlyBy();
        if (message != VEKScene.Message.HasLoaded || scene.IsInSilentMode() || Player.GetPlayer() is not { } boat)
        {
            return;
        }

        Unlock();
        rbody.Velocity = Vector3.Zero;
        if (scene.Data.Has("Drone") && Preferences.GetBool(FlyByPreference, true))
        {
            SceneObject.Position = boat.Position + scene.Data["Drone"]["StartPosition"].AsVector3;
            _flyby = StartRoutine(Fly(FlyBy.For(scene)));
            return;
        }

        // For a level boat at the origin heading along +Z this gives (0, 40, -70).
        SceneObject.Position = boat.Position - boat.Forward * ApproachBehindUnits + Vector3.Up * ApproachHeightUnits;
        SetLocation(1f, 1f);
        Signal.Fire("drone-atlocation");
    }

    private IEnumerator<Wait> Fly(FlyBy circle)
    {
        // Gives back the mode saved by an earlier circle; otherwise the forced Static would be
        // saved below as the user's own.
        StopFlyBy();
        _savPrMode = PresentationMode.Instance?.GetMode() ?? PresentationMode.ViewMode.None;
        PresentationMode.Instance?.SetMode(PresentationMode.ViewMode.Static, silent: true);
        _flyByDrag = circle.Drag;
        CameraControl.HookOntoDroneAndLookAtPlayer();
        foreach (var location in circle.Locations())
        {
            SetLocation(location.height, location.behind, location.rotation);
            yield return Wait.Seconds(circle.SecondsPerStep);
        }

        SetLocation(AfterFlyBy.height, AfterFlyBy.behind);
        if (AppControl.Instance()?.GameState == AppControl.State.Running)
        {
            Signal.Fire("drone-atlocation");
        }

        // Cleared first, or StopFlyBy would take this routine, which is still running, for one cut
        // short and stop it before the mode is restored.
        _flyby = null;
        StopFlyBy();
    }
}
