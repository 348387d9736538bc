/*
 * Connects the tab's controls to the managers that hold the settings. SetupContent binds the
 * controls once, and each handler applies its change at once. The method refresh copies the state
 * in force back into the controls: on opening, after a choice of terrain or ocean, and when the
 * language or the ocean is reported as changed. An accepted change of ocean sets restartScene, and
 * WillResign then reloads the boat. The subscriptions to language and ocean run from
 * HasBeenActivated to WillResign, the one to Signal from SetupContent to OnDestroy.
 */
namespace Fairlead.Game;

/// <summary>The tab of graphics, language and stored data. The game runs on behind it, so that its frame rate can be judged.</summary>
public sealed partial class UIPanel_SettingsSystem() : SettingsTab(Holds.Nothing)
{
    private const string LowestQuality = "Fastest";
    private const float RefusalSeconds = 1f;

    public Color WarningColor = Color.Red;
    public Color InfoColor = Color.Gray;

    /// <summary>A change has been made that needs the boat to be launched anew once the tab is left.</summary>
    private bool restartScene;
    private DropDown bOceanVariant = null!;
    private DropDown _terrain = null!;
    private DropDown _language = null!;
    private Slider bQuality = null!;
    private Toggle bReflection = null!;
    private Toggle bTrees = null!;

    /// <summary>
    /// The highest index, not the number of levels: with six levels it is 5.
    /// </summary>
    private static int levelCount => Quality.Levels.Length - 1;

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest level. With six levels, a slider at 0.5
    /// gives 2.5 + 0.5 = 3, and one at 0.4 gives 2.5, which is cut to 2.
    /// </summary>
    private int ChosenLevel => (int)(bQuality.Value * levelCount + 0.5f);

    protected override void SetupContent()
    {
        // Without the cast this would be a division of integers, which gives 0 for every level
        // below the highest.
        bQuality = Bind("UIQualityLevel", (float)Quality.Level / levelCount, _ => ChangeQuality());
        bReflection = Bind("UIReflection", Preferences.GetBool(PelagorInterface.ReflectionKey), SetReflection);
        bTrees = Bind("UIShowTrees", TerrainManager.ShowTrees(), TerrainManager.SetShowTrees);
        Bind("UIInvertDrag", CameraControl.Instance?.InverseDrag > 0f, SetInverseDrag);
        (_terrain = Find<DropDown>("UITerrainVariant")).Changed += SetTerrain;
        (bOceanVariant = Find<DropDown>("UIOceanSystem")).Changed += SetOcean;
        (_language = Find<DropDown>("UILanguageSelect")).Changed += SetLanguage;
        Bind("UIClearCache", () => AppControl.ClearCache(silent: false, doNotReload: false));
        Bind("UIClearHelp", HelpController.CleanBlockers);
        BindForm("UIKeyboard", "UIKeyboardForm");
        BindForm("UINetwork", "UINetworkPanel");
        BindForm("UIAdvanced", "UIAdvancedPanel");
        _setupAdvanced(init: true);
        Signal.onNotification += OnSignal;
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        base.HasBeenActivated(others);
        KeyboardInput.SetSuspended(true);
        showQuality(reset: false);
        refresh();

        // A factory reset goes back to the first language, and the list has to say so, or choosing the old one would be no change.
        Localization.onNotification += OnLanguage;

        // The game may fall back to cheaper water while the tab is open, and the list has to show what is drawn.
        OceanManager.onNotification += OnOcean;
    }

    protected override void WillResign()
    {
        Localization.onNotification -= OnLanguage;
        OceanManager.onNotification -= OnOcean;
        KeyboardInput.SetSuspended(false);
        base.WillResign();
        if (restartScene)
        {
            restartScene = false;
            Player.ReloadBoat();
            Preferences.Save();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Signal.onNotification -= OnSignal;
        // Covers a panel that is destroyed before WillResign has run. Removing a handler that is
        // not attached does nothing.
        Localization.onNotification -= OnLanguage;
        OceanManager.onNotification -= OnOcean;
    }

    private static void SetInverseDrag(bool isOn)
    {
        var direction = isOn ? 1f : -1f;
        CameraControl.Instance?.InverseDrag = direction;
        Preferences.SetFloat(CameraControl.InverseDragPreference, direction);
    }

    private static void Fill(DropDown menu, IEnumerable<string> options, int chosen)
    {
        menu.Options = [.. options];
        // The index refers to the new options, so they go in first. It is set silently because
        // refresh also runs inside the menus' own Changed handlers.
        menu.SetSilently(chosen);
    }

    private static string OceanTitle(string name, int index) => Localization.StringForKey("ocean." + name)
        + (OceanManager.GetInfoForIdx(index).isAvailable ? "" : " " + Localization.StringForKey("ocean.not-available"));

    /// <summary>Shows what is in force now, in the present language.</summary>
    private void refresh()
    {
        var (terrains, languages) = (TerrainManager.GetVariants(), Localization.GetLanguages());
        Fill(
            _terrain,
            terrains.Select(name => Localization.StringForKey("ui.settings.system.terrain.variant." + name)),
            Array.IndexOf(terrains, TerrainManager.GetVariant()));
        // A language that is missing from the list gives -1, which Math.Max turns into 0, the
        // first entry.
        Fill(
            _language,
            languages.Select(name => Localization.StringForKey("language." + name, null, name)),
            Math.Max(Array.IndexOf(languages, Localization.GetLanguage()), 0));
        // Select passes each name's position to OceanTitle, which looks up the availability by it.
        // The current ocean is already an index, whereas the current terrain is a name that has to
        // be searched for.
        Fill(bOceanVariant, OceanManager.GetVariants().Select(OceanTitle), OceanManager.GetVariant());

        bReflection.IsOn = Preferences.GetBool(PelagorInterface.ReflectionKey);
        // Water that cannot reflect hides the toggle but leaves the stored preference as it is.
        bReflection.SceneObject.Active = OceanManager.GetInfoForCurrent().canDoReflections;
        bTrees.IsOn = TerrainManager.ShowTrees();
        ShowLevel();
        _setupAdvanced(init: false);
    }

    private void ShowLevel()
    {
        // Goes by the slider and not by Quality.Level, so ChangeQuality can call this before it
        // sets the level.
        var name = Quality.Levels[ChosenLevel].Name;
        Find<Label>("UIQualityText").Text = Localization.StringForKey("ui.quality.name." + name, null, name);
        var info = Find<Label>("UIQualityLevelInfo");
        (info.Text, info.Color) = (Localization.StringForKey("ui.quality.info." + name), name == LowestQuality ? WarningColor : InfoColor);
    }

    private void ChangeQuality()
    {
        ShowLevel();
        AppControl.SetQuality(ChosenLevel);
        AppControl.ResumeSimulation();
        showQuality(reset: true);
    }

    private void SetReflection(bool isOn)
    {
        Preferences.SetBool(PelagorInterface.ReflectionKey, isOn);
        WeatherControl.Instance.UpdateNow();
        AppControl.ResumeSimulation();
        qualityChanged();
    }

    private void SetTerrain(int index)
    {
        if (!TerrainManager.SetVariant(TerrainManager.GetVariants()[index], whenDiffer: false))
        {
            UIMessage.DisplayTop("msg.not-possible-now", RefusalSeconds, ["terrain-load-busy"]);
        }

        AppControl.ResumeSimulation();
        refresh();
    }

    private void SetOcean(int index)
    {
        // Only an accepted variant asks for the boat's reload. The refresh below runs in both
        // cases, so after a refusal the menu returns to the ocean in force.
        if (OceanManager.SetVariant(index, verbose: true))
        {
            AppControl.ResumeSimulation();
            restartScene = true;
        }

        refresh();
    }

    /// <summary>
    /// The index counts in the order of GetLanguages, by which refresh filled the list. The tab is
    /// redrawn through OnLanguage, once Localization reports the change.
    /// </summary>
    private void SetLanguage(int index) => Localization.SetLanguage(Localization.GetLanguages()[index]);

    private void OnLanguage(string language) => refresh();

    private void OnOcean(IOcean ocean) => refresh();
}
