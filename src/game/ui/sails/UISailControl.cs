/*
 * Turns the panel's controls into writes to five named values, and works the sails and the bars
 * from the callbacks of those values. The sails arrive with a boat's Spawned message, which
 * replaces the whole dictionary and runs _setupPanel, and that binds the values once. From then on
 * a control writes a value, the value's callback looks up the sail, sets it and brings the
 * sub-panel into line. AllZero takes a shorter way and sets sails and controls directly through
 * TakeInAll.
 */
namespace Fairlead.Game;

/// <summary>
/// The panel that hoists and trims. Its controls only write five named values, and its receivers of those work the sails, so that a
/// remote device can do the same.
/// </summary>
public sealed class UISailControl : Component
{
    public const string MainSizeKey = "Sail.Main.Size";
    public const string MainSheetKey = "Sail.Main.Sheet";
    public const string GenoaSizeKey = "Sail.Genoa.Size";
    public const string GenoaLeftSheetKey = "Sail.Genoa.SheetLeft";
    public const string GenoaRightSheetKey = "Sail.Genoa.SheetRight";

    /// <summary>The name of the size toggle that lowers a sail.</summary>
    public const string LoweredToggle = "0";

    private const float SetupDelaySeconds = 3f;
    private const float CollapseSeconds = 1f;

    private static UISailControl? _instance;

    public SceneObject Panel = null!;
    public SceneObject OpenButton = null!;

    /// <summary>Folds a sail's sizes away a moment after one has been chosen.</summary>
    public bool AutoCollapsePanels = true;

    public SailSubPanel MainSailSub;
    public SailSubPanel GenoaSub;

    private BProp<float>? bpMainSize;
    private BProp<float>? bpGenoaSize;
    private BProp<float>? bpMainSheet;
    private BProp<float>? bpGenoaSheet_left;
    private BProp<float>? bpGenoaSheet_right;
    /// <summary>
    /// Empty until a boat has spawned, and that emptiness is what keeps the panel and its open
    /// button hidden.
    /// </summary>
    private Dictionary<SailType, ISail> _sails = [];

    /// <summary>Takes in all sail, and shows that on the panel.</summary>
    public static void AllZero()
    {
        // OnDestroy leaves the static field set, so the instance has to be tested for existence
        // before use.
        if (_instance.Exists())
        {
            _instance.TakeInAll();
        }
    }

    public void OpenPanel() => (Panel.Active, OpenButton.Active) = (true, false);

    public void ClosePanel() => (Panel.Active, OpenButton.Active) = (false, _sails.Count > 0);

    public void SizeValue_Main(float v) => ChooseSize(bpMainSize, MainSailSub, v);

    public void SizeValue_Genoa(float v) => ChooseSize(bpGenoaSize, GenoaSub, v);

    public void SheetValue_Main(float v) => bpMainSheet?.value = v;

    public void SheetValue_Genoa_Left(float v) => bpGenoaSheet_left?.value = v;

    public void SheetValue_Genoa_Right(float v) => bpGenoaSheet_right?.value = v;

    /// <summary>
    /// A sail that is absent or destroyed is passed over without error. The sheet is set before the
    /// size.
    /// </summary>
    public void setSail(SailType t, float size, float sheet)
    {
        SailOf(t)?.SetSheet(sheet, SheetType.Middle);
        SailOf(t)?.SetSize(size);
    }

    protected override void OnCreate()
    {
        _instance = this;
        BoatFloat.onNotification += OnBoatMessage;
        AppControl.onNotification += OnAppMessage;
        MainSailSub.MiniMaxi.Clicked += MainSailSub.ToggleSizes;
        GenoaSub.MiniMaxi.Clicked += GenoaSub.ToggleSizes;
        _setupPanel();
    }

    protected override void OnDestroy()
    {
        // The events are static and would go on calling a destroyed panel, so both handlers must
        // be taken off here.
        BoatFloat.onNotification -= OnBoatMessage;
        AppControl.onNotification -= OnAppMessage;
    }

    /// <summary>
    /// The dictionary can outlive the boat, so a sail whose component has been destroyed counts as
    /// missing. It is read at every call, which lets the callbacks bound once serve the sails of a
    /// later boat.
    /// </summary>
    private ISail? SailOf(SailType type) =>
        _sails.GetValueOrDefault(type) is { } sail and not Component { IsDestroyed: true } ? sail : null;

    private void _setupPanel()
    {
        ClosePanel();
        SceneObject.Active = _sails.Count > 0;
        // This method runs on creation, at every spawn and after the game's start, so a filled
        // bpMainSize marks the values as bound and prevents a second set of callbacks.
        if (_sails.Count == 0 || bpMainSize is not null)
        {
            return;
        }

        bpMainSize = BProp<float>.Use(MainSizeKey, OnMainSize);
        bpMainSheet = BProp<float>.Use(MainSheetKey, sheet => Trim(SailType.Main, SheetType.Middle, sheet.value));
        bpGenoaSheet_left = BProp<float>.Use(GenoaLeftSheetKey, sheet => Trim(SailType.Genoa, SheetType.Left, sheet.value));
        bpGenoaSheet_right = BProp<float>.Use(GenoaRightSheetKey, sheet => Trim(SailType.Genoa, SheetType.Right, sheet.value));
        // OnGenoaSize writes both Genoa sheet values, and such a write is dropped while their
        // fields are null, so those are assigned first.
        bpGenoaSize = BProp<float>.Use(GenoaSizeKey, OnGenoaSize);
    }

    // The panel follows the values too, for they may come from the other device.
    private void Trim(SailType sail, SheetType sheet, float value)
    {
        SailOf(sail)?.SetSheet(value, sheet);
        (sail == SailType.Main ? MainSailSub : GenoaSub).ShowSheet(sheet, value);
    }

    private void OnMainSize(BProp<float> size)
    {
        // A hoisted main starts with its sheet at 1 and a lowered one at 0: size 0.5 gives 1, size
        // 0 gives 0. The Genoa's sheets go to 1 at any size.
        var sheet = size.value > 0f ? 1f : 0f;
        setSail(SailType.Main, size.value, sheet);
        MainSailSub.ShowSize(size.value);
        MainSailSub.SetSheets(sheet);
    }

    private void OnGenoaSize(BProp<float> size)
    {
        setSail(SailType.Genoa, size.value, 1f);
        GenoaSub.ShowSize(size.value);
        GenoaSub.SetSheets(1f);
        SheetValue_Genoa_Left(1f);
        SheetValue_Genoa_Right(1f);
    }

    private void ChooseSize(BProp<float>? size, SailSubPanel sub, float value)
    {
        // Before the values are bound the choice is dropped, though the toggles still fold away.
        size?.value = value;
        if (AutoCollapsePanels)
        {
            CallLater(() => sub.SizeToggles.Active = false, CollapseSeconds);
        }
    }

    /// <summary>
    /// Lowers the sails through setSail, so this works even when no value has been bound.
    /// </summary>
    private void TakeInAll()
    {
        GenoaSub.ShowLowered();
        MainSailSub.ShowLowered();
        MainSailSub.SetSheets(0f);
        setSail(SailType.Main, 0f, 0f);
        GenoaSub.SetSheets(1f);
        setSail(SailType.Genoa, 0f, 1f);
    }

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Spawned)
        {
            _sails = boat.getSails();
            _setupPanel();
        }
    }

    private void OnAppMessage(AppControl.AppMessage message)
    {
        if (message == AppControl.AppMessage.GameWillStart)
        {
            CallLater(_setupPanel, SetupDelaySeconds);
        }
    }

    /// <summary>One sail's share of the panel: its sheets' bars, its size toggles, and the button that folds those away.</summary>
    /// <remarks><see cref="Sizes"/> holds the share of the sail that each toggle sets, in the toggles' order.</remarks>
    public readonly record struct SailSubPanel(SceneObject Panel, SceneObject SizeToggles, Button MiniMaxi, float[] Sizes)
    {
        /// <summary>
        /// Finds the toggle by exact equality: with sizes 0, 0.5 and 1, the size 0.5 has index 1
        /// and marks the second toggle. A size that is not in the array gives -1, and no toggle
        /// changes.
        /// </summary>
        public void ShowSize(float size) =>
            SizeToggles.GetAllBelow<Toggle>(includeInactive: true).ElementAtOrDefault(Array.IndexOf(Sizes, size))?.SetSilently(true);

        /// <summary>
        /// Right takes the second bar, Left and Middle the first, so the order of the bars in the
        /// tree matters. Inactive bars are counted too, which keeps the indexes the same while the
        /// panel is closed.
        /// </summary>
        public void ShowSheet(SheetType sheet, float value) =>
            Panel.GetAllBelow<ScrollBar>(includeInactive: true)[sheet == SheetType.Right ? 1 : 0].SetSilently(value);

        public void ToggleSizes() => SizeToggles.Active = !SizeToggles.Active;

        public void SetSheets(float value) => Panel.GetAllBelow<ScrollBar>(includeInactive: true).ForEach(bar => bar.Value = value);

        public void ShowLowered()
        {
            foreach (var toggle in SizeToggles.Children)
            {
                toggle.Get<Toggle>()?.IsOn = toggle.Name == LoweredToggle;
            }

            SizeToggles.Active = true;
        }
    }
}
