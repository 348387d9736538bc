/*
 * Builds the hidden dialog for the helm's keys: a switch for the whole keyboard control, a grid
 * with one text field per entry of the table, and a switch for holding the windlass key. The
 * script gets the two switches directly, while the text fields are known by their preference
 * names.
 */
namespace Fairlead.Content;

/// <summary>The form of the helm's keys.</summary>
internal static class KeyboardForm
{
    /// <summary>
    /// Counted in characters, for each field as a whole.
    /// </summary>
    private const int LongestEntry = 8;

    /// <summary>
    /// Preference becomes the text field's object name, so it must be unique; Order is the hint
    /// under the caption and may repeat, as for the two throttles. A new row here is all a further
    /// key needs in this form. Eight entries fill four rows of two.
    /// </summary>
    private static readonly (string Preference, string Text, string Order)[] Fields =
    [
        (DefaultKeys.Wheel, "ui.keys.wheel", "ui.keys.wheel.order"),
        (DefaultKeys.Thruster, "ui.keys.thruster", "ui.keys.thruster.order"),
        (DefaultKeys.Throttle0, "ui.keys.throttle-left", "ui.keys.throttle.order"),
        (DefaultKeys.Throttle1, "ui.keys.throttle-right", "ui.keys.throttle.order"),
        (DefaultKeys.CameraToggle, "ui.keys.view", "ui.keys.single"),
        (DefaultKeys.CameraLock, "ui.keys.view-lock", "ui.keys.single"),
        (DefaultKeys.Windlass, "ui.keys.windlass", "ui.keys.windlass.order"),
        (DefaultKeys.LineGo, "ui.keys.lines", "ui.keys.single"),
    ];

    public static void AddTo(SettingsScreen settings)
    {
        var script = new UIKeyboardForm();
        var form = settings.Container.AddForm("UIKeyboardForm", script, "ui.settings.system.keyboard", 720f);
        script.bActive = form.AddSwitchRow("UIKeyboardActive", "ui.keys.active", "ui.keys.active.info");

        var grid = form.AddGrid("Keys", 300f, 56f, columns: 2);
        foreach (var (preference, text, order) in Fields)
        {
            var row = grid.AddFormRow(text, order).Padded(new Insets(Theme.PanelRadius, 0f));
            row.OnPlate(Theme.Raised, radius: Theme.ControlRadius).AddTextField(preference, maxLength: LongestEntry).Wide(84f);
        }

        script.bWindlassKeyHold = form.AddSwitchRow("UIWindlassHold", "ui.keys.windlass.hold");
        var buttons = form.AddFormButtons();
        // Cancel runs Discard, while Save simply runs Close; no separate save call is made here.
        buttons.AddButton("UIKeyboardCancel", "button.cancel", script.Discard);
        buttons.AddButton("UIKeyboardSave", "button.save", script.Close, ButtonStyle.Primary, Icons.Check);
    }
}
