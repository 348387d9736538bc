namespace Fairlead.Game;

/// <summary>The form in which the user assigns the helm's keys. Its text fields are named after their preferences.</summary>
public sealed class UIKeyboardForm : Component
{
    private const string WindlassHoldKey = "KeysWindlassHold";

    /// <summary>The controls that need a key for each of their positions, in the order in which they are checked.</summary>
    private static readonly (string Preference, string Name)[] Checked =
        [(DefaultKeys.Wheel, "Wheel"), (DefaultKeys.Throttle0, "Throttle left"), (DefaultKeys.Throttle1, "Throttle right")];

    public Toggle bActive = null!;
    public Toggle bWindlassKeyHold = null!;

    /// <summary>Stores the keys and closes, or else says what is wrong and stays.</summary>
    public void Close()
    {
        foreach (var (preference, name) in Checked)
        {
            if (KeysOf(preference).Length != DefaultKeys.All[preference].Length)
            {
                UIMessage.DisplayCentered("msg.keyboard.error", [Localization.StringForKey(name)]);
                return;
            }
        }

        foreach (var preference in DefaultKeys.All.Keys)
        {
            Preferences.SetString(preference, KeysOf(preference));
        }

        Preferences.Save();
        Discard();
    }

    public void Discard() => SceneObject.Active = false;

    protected override void OnCreate()
    {
        foreach (var preference in DefaultKeys.All.Keys)
        {
            FieldOf(preference).EditEnded += _ => FieldOf(preference).Text = KeysOf(preference);
        }

        bActive.Changed += KeyboardInput.SetActive;
        bWindlassKeyHold.Changed += isOn => Preferences.SetBool(WindlassHoldKey, isOn);
    }

    protected override void OnEnable()
    {
        foreach (var preference in DefaultKeys.All.Keys)
        {
            FieldOf(preference).Text = DefaultKeys.Read(preference);
        }

        bActive.IsOn = KeyboardInput.IsActive();
        bWindlassKeyHold.IsOn = Preferences.GetBool(WindlassHoldKey, true);
    }

    protected override void OnDisable() => Discard();

    private TextField FieldOf(string preference) => SceneObject.RequireBelow(preference).Require<TextField>();

    private string KeysOf(string preference) => FieldOf(preference).Text.Trim().ToUpperInvariant();
}
