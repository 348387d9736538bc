/*
 * Lets the player page through the available boats and choose one. Enabling the panel loads the
 * list, starts at the boat in use and has BoatSelectSnapshot lay out the models. Paging moves
 * showIdx and selecting copies it to activeIdx; _checkstatus then redraws the whole panel from
 * these two indices, so a change to either must be followed by that call. The engine and rudder
 * handlers only pass the choice on to Player.
 */
namespace Fairlead.Game;

/// <summary>Pages through the boats on offer. For the one in use it also shows the log and the choice of engines and rudders.</summary>
public sealed class UIBoatSelector : Component
{
    public Button prev = null!;
    public Button next = null!;
    public Button select = null!;
    public Label text = null!;

    /// <summary>A few words on how the boat handles.</summary>
    public Label character = null!;

    // Their toggles are named after the options: "1" and "2", "inboard" and "outboard".
    public ToggleGroup uiEngineCount = null!;
    public ToggleGroup uiEngineType = null!;
    public ToggleGroup uiRudderCount = null!;

    private int showIdx;
    /// <summary>
    /// Index in availableBoats of the boat in use. It is -1, which showIdx never equals, until one
    /// is found or selected.
    /// </summary>
    private int activeIdx = -1;
    private List<BoatParam> availableBoats = [];

    public static void TapEngine(bool b) => Player.SetOption_EngineCount(b ? 1 : 2);

    public static void TapEngineType(bool b) => Player.SetOption_EngineType(b ? "inboard" : "outboard");

    public static void TapRudder(bool b) => Player.SetOption_RudderCount(b ? 1 : 2);

    public void TapPrev() => Page(showIdx - 1);

    public void TapNext() => Page(showIdx + 1);

    /// <summary>
    /// Indexes the list unchecked, which relies on _checkstatus hiding the select button while
    /// there is no boat to show.
    /// </summary>
    public void TapSelect()
    {
        Player.SelectBoatByName(availableBoats[showIdx].ConfigKey);
        activeIdx = showIdx;
        _checkstatus();
    }

    protected override void OnEnable()
    {
        availableBoats = Player.GetAvailableBoats();
        if (availableBoats.FindIndex(boat => boat.ConfigKey == Player.instance?.BoatTemplateName) is >= 0 and var inUse)
        {
            showIdx = activeIdx = inUse;
        }

        // Initialize must come first, because it lays out the row and activates the showroom that
        // SelectItem then slides along.
        BoatSelectSnapshot.Initialize(availableBoats);
        BoatSelectSnapshot.SelectItem(showIdx);
        _checkstatus();
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnDisable()
    {
        BoatFloat.onNotification -= OnBoat;
        BoatSelectSnapshot.Stop();
    }

    private static string Describe(BoatParam boat) => Localization.StringForKey(
        "ui.settings.boat.description", [boat.Name, $"{boat.Size.Z:F1}", $"{boat.Size.X:F1}", boat.Version, $"{boat.Draft:F1}"]);

    private static string LogOf(BoatParam boat)
    {
        var counters = Player.instance!.GetInventoryForBoat(boat.ConfigKey, keep: false, boat.HasSails()).GetByKey("Counters");
        return Localization.StringForKey("ui.settings.boat.info", [counters.AsString().TrimEnd()]);
    }

    // Silently: until a newly selected boat is launched, the player still has the options of the one before.
    private static void Offer(ToggleGroup group, JsonNode? choices, string current)
    {
        // Null choices hide the whole group. Otherwise the group is shown and only listed toggles
        // respond: choices of just "1" leave "2" visible but disabled.
        group.SceneObject.Active = choices is not null;
        foreach (var toggle in group.Toggles)
        {
            toggle.Interactable = choices?.Items.Any(choice => choice.Text == toggle.SceneObject.Name) ?? false;
            toggle.SetSilently(toggle.SceneObject.Name == current);
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            _checkstatus();
        }
    }

    /// <summary>
    /// An index off either end leaves showIdx and the picture alone, so paging does not wrap round.
    /// </summary>
    private void Page(int index)
    {
        if (index >= 0 && index < availableBoats.Count)
        {
            BoatSelectSnapshot.SelectItem(showIdx = index);
        }

        _checkstatus();
    }

    private void _checkstatus()
    {
        var boat = availableBoats.ElementAtOrDefault(showIdx);
        // Null unless the boat shown is the one in use. Null hides all three option groups and
        // skips the log.
        var inUse = showIdx == activeIdx ? boat : null;
        select.SceneObject.Active = boat != inUse;
        (prev.Interactable, next.Interactable) = (showIdx > 0, showIdx < availableBoats.Count - 1);
        text.Text = boat is null ? "" : Describe(boat);
        character.Text = Localization.StringForKey("ui.settings.boat.character." + boat?.ConfigKey, null, "");

        var (engine, rudder) = (inUse?.GetBoatConfigOptions("engine"), inUse?.GetBoatConfigOptions("rudder"));
        Offer(uiEngineCount, engine?["count"], $"{Player.GetOption_EngineCount()}");
        Offer(uiEngineType, engine?["type"], Player.GetOption_EngineType());
        Offer(uiRudderCount, rudder?["count"], $"{Player.GetOption_RudderCount()}");
        if (inUse is not null)
        {
            // The description was assigned afresh above, so repeated calls do not pile up logs.
            text.Text += "\n" + LogOf(inUse);
            SceneObject.CallUpwards(nameof(UIPanel_SettingsBoat.OptionsHaveChanged));
        }
    }
}
