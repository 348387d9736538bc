/*
 * Connects the log to eighteen static events across the game while the component is enabled. Each
 * handler shapes its notification into a short text under a fixed tag and passes it to _msg, which
 * adds the time, stores the line and refreshes the label. The handlers keep no state and change
 * nothing in the senders. A new source needs a handler, a line in OnEnable and its counterpart in
 * OnDisable.
 */
namespace Fairlead.Game;

// Who is heard, and the line that each gets.
public sealed partial class StateObserver
{
    /// <summary>
    /// The events are static and outlive this component, so a subscription without its removal
    /// would keep the observer referenced and called. Enabling again without that removal would log
    /// each notification twice.
    /// </summary>
    protected override void OnEnable()
    {
        SystemSpeedManager.onNotification += OnFrameRate;
        UILayoutController.onNotification += OnLayout;
        TerrainManager.onNotification += OnTerrain;
        Settings.onNotification += OnSettings;
        SailRigAbstract.onNotification += OnRig;
        SailCloth.onNotification += OnSailCloth;
        Preferences.onNotification += OnPreferences;
        Fender.onNotification += OnFender;
        DepthCacheManager.onNotification += OnDepth;
        AnchorControl.onNotification += OnAnchor;
        LineManager.onNotification += OnLine;
        Rope.onNotification += OnRope;
        Signal.onNotification += OnSignal;
        NetRequest.onNotification += OnRequest;
        VEKScene.onNotification += OnScene;
        AppControl.onNotification += OnApp;
        OceanManager.onNotification += OnOcean;
        BoatFloat.onNotification += OnBoat;
    }

    /// <summary>
    /// Mirrors OnEnable entry for entry; removal works because a method group of the same instance
    /// compares equal to the one added.
    /// </summary>
    protected override void OnDisable()
    {
        SystemSpeedManager.onNotification -= OnFrameRate;
        UILayoutController.onNotification -= OnLayout;
        TerrainManager.onNotification -= OnTerrain;
        Settings.onNotification -= OnSettings;
        SailRigAbstract.onNotification -= OnRig;
        SailCloth.onNotification -= OnSailCloth;
        Preferences.onNotification -= OnPreferences;
        Fender.onNotification -= OnFender;
        DepthCacheManager.onNotification -= OnDepth;
        AnchorControl.onNotification -= OnAnchor;
        LineManager.onNotification -= OnLine;
        Rope.onNotification -= OnRope;
        Signal.onNotification -= OnSignal;
        NetRequest.onNotification -= OnRequest;
        VEKScene.onNotification -= OnScene;
        AppControl.onNotification -= OnApp;
        OceanManager.onNotification -= OnOcean;
        BoatFloat.onNotification -= OnBoat;
    }

    /// <summary>
    /// Checks existence before touching the scene object, so a notification without a component
    /// still gets its line, with an empty name.
    /// </summary>
    private static string NameOf(Component? component) => component.Exists() ? component.SceneObject.Name : "";

    /// <summary>
    /// At most one decimal is shown: 59.94 gives "59.9 FPS" and 60 gives "60 FPS". The deviation is
    /// left out.
    /// </summary>
    private void OnFrameRate(float fps, float deviation) => _msg("SPEED", $"{fps:0.#} FPS");

    private void OnLayout(UILayoutController.Layout layout) => _msg("LAYOUT", $"{layout}");

    /// <summary>
    /// Without a stage the name is blank and the message still gets logged.
    /// </summary>
    private void OnTerrain(TerrainManager.Message message, Stage? terrain) => _msg("TERRAIN", $"{message} {terrain?.Name}");

    private void OnSettings(Settings.Message message, string key) => _msg("SETTINGS", $"{message} {key}");

    private void OnRig(SailRigAbstract.Message message, ISail sail, float value) =>
        _msg("RIG", $"{message} {sail.GetSailType()} {value}");

    private void OnSailCloth(SailCloth.Message message, SailCloth sail, float value) =>
        _msg("SAILCLOTH", $"{message} {NameOf(sail)} {value}");

    private void OnPreferences(Preferences.Message message) => _msg("PREFS", $"{message}");

    private void OnFender(Fender.Message message) => _msg("FENDER", $"{message}");

    private void OnDepth(DepthCacheManager.Message message) => _msg("DEPTH", $"{message}");

    private void OnAnchor(AnchorControl.Message message, AnchorControl anchor) => _msg("ANCHOR", $"{message}");

    /// <summary>
    /// Some messages may concern no particular line; the index is then blank.
    /// </summary>
    private void OnLine(LineManager.LineMessage message, LineManager manager, LineIntention? line) =>
        _msg("LINE", $"{message} {line?.idx}");

    private void OnRope(Rope.Message message, Rope? rope, float value) => _msg("ROPE", $"{message} {NameOf(rope)}");

    /// <summary>
    /// A command payload returns an empty name, so its line reads the same as that of a signal with
    /// no payload.
    /// </summary>
    private void OnSignal(string name, ISignalPayload? payload) => _msg("SIGNAL", $"{name} {payload?.GetName()}");

    /// <summary>
    /// The number in brackets is the pending count as the sender gave it, not one kept here.
    /// </summary>
    private void OnRequest(NetRequest.Message message, int pending, string? description) =>
        _msg("NET", $"{message} [{pending}] {description}");

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload) => _msg("SCENE", $"{message}");

    private void OnApp(AppControl.AppMessage message) => _msg("APP", $"{message}");

    private void OnOcean(IOcean ocean) => _msg("OCEAN", $"Ocean {ocean.GetName()}");

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        // These two are kept out because each logged line lays out the label again and, with
        // automatic copying on, writes the whole log to the clipboard.
        if (message is not (BoatFloat.BoatMessage.SpeedChanged or BoatFloat.BoatMessage.RuderStall))
        {
            _msg("BOAT", $"{message} {NameOf(boat)}");
        }
    }
}
