/*
 * Loads a preference into a widget each time the object is enabled, and stores what the user
 * enters. SetupComponent runs before DataIsAvailable is first asked, so a subclass can prepare
 * there what that check needs. The routine then waits for the data and calls the RestoreValue
 * method that fits _type. Subclasses hand entries to OnEndEdit.
 */
namespace Fairlead.Game;

/// <summary>A field that shows and edits the preference named like its object.</summary>
public abstract class UIPreferencesValue : Component
{
    private const float PollSeconds = 0.2f;

    public PrefsType _type = PrefsType.String;

    /// <summary>Gets the text as it was entered, once it has been stored.</summary>
    public Action<string>? EditDone;

    private bool _ready;

    public enum PrefsType
    {
        Float,
        String,
    }

    private string _prefsKey => SceneObject.Name;

    public void OnEndEdit(string t)
    {
        if (_type == PrefsType.String)
        {
            Preferences.SetString(_prefsKey, t.Trim());
        }
        else
        {
            // Text that is no finite number, such as "abc", "NaN" or nothing, is stored as 0.
            Preferences.SetFloat(_prefsKey, float.TryParse(t, out var number) && float.IsFinite(number) ? number : 0f);
        }

        Preferences.Save();
        // Listeners get the untrimmed text, which can differ from the stored one.
        EditDone?.Invoke(t);
    }

    /// <summary>Binds the widget.</summary>
    protected abstract void SetupComponent();

    protected abstract void RestoreValue_Float(float v);

    protected abstract void RestoreValue_String(string v);

    protected virtual bool DataIsAvailable() => true;

    protected override void OnEnable()
    {
        if (!_ready)
        {
            SetupComponent();
            _ready = true;
        }

        StartRoutine(_restore());
    }

    private IEnumerator<Wait> _restore()
    {
        while (!DataIsAvailable())
        {
            yield return Wait.RealSeconds(PollSeconds);
        }

        if (_type == PrefsType.String)
        {
            RestoreValue_String(Preferences.GetString(_prefsKey));
        }
        else
        {
            RestoreValue_Float(Preferences.GetFloat(_prefsKey));
        }
    }
}
