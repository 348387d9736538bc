/*
 * A static list and a static flag let one call switch all created labels together, while each
 * label fills its own text from its preference and refreshes it on a preference notification.
 */
namespace Fairlead.Game;

/// <summary>A label beside a control with the keys that work it. The "?" key shows and hides all of them.</summary>
public sealed class UIKeyHelpLabel : Component
{
    /// <summary>The preference that holds the keys.</summary>
    public string prefsKey = "";

    /// <summary>
    /// Labels stay listed from creation to destruction, hidden ones included; otherwise ShowLabels
    /// could not bring them back.
    /// </summary>
    private static readonly List<UIKeyHelpLabel> Labels = [];

    public static bool IsOn { get; private set; }

    public static void ShowLabels(bool bOn)
    {
        IsOn = bOn;
        foreach (var label in Labels)
        {
            label.SceneObject.Active = bOn;
        }
    }

    public static void ToggleLabels() => ShowLabels(!IsOn);

    public void ShowKeysOf(string preference)
    {
        prefsKey = preference;
        SceneObject.GetBelow<Label>(includeInactive: true)?.Text = Preferences.GetString(prefsKey);
    }

    protected override void OnCreate()
    {
        Labels.Add(this);
        KeyboardInput.AddSubscriber(OnKey);
        Preferences.onNotification += OnPreferences;
        ShowKeysOf(prefsKey);
        // A label created while help is on appears at once; otherwise it hides, with its text
        // already filled in.
        SceneObject.Active = IsOn;
    }

    protected override void OnDestroy()
    {
        Preferences.onNotification -= OnPreferences;
        Labels.Remove(this);
    }

    private static void OnKey(KeyboardInput.Message message, string keyName)
    {
        if (message == KeyboardInput.Message.KeyDown && keyName == "?")
        {
            ToggleLabels();
        }
    }

    private void OnPreferences(Preferences.Message message) => ShowKeysOf(prefsKey);
}
