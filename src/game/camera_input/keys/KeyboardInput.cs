namespace Fairlead.Game;

/// <summary>
/// Turns typed characters into a press, repeats while the key is held, and a release, named by the character in upper case.
/// </summary>
public sealed class KeyboardInput : Component
{
    public const string ActivePreference = "KeyboardActive";

    /// <summary>Repeats that one frame may carry: a second's worth at the usual interval.</summary>
    private const int MaxRepeatsAtOnce = 5;

    /// <summary>Seconds of real time between the repeats of a held key.</summary>
    public float Interval = 0.2f;

    private readonly List<PressedKey> _pressed = [];
    private readonly Dictionary<Key, int> _strikesTaken = [];
    private bool _isSuspended;

    public delegate void KeyboardNotification(Message msg, string character);

    private static event KeyboardNotification? onNotification;

    public enum Message
    {
        None,
        KeyDown,
        KeyHeld,
        KeyUp,
    }

    public static KeyboardInput? Instance { get; private set; }

    public static void AddSubscriber(KeyboardNotification callback)
    {
        onNotification -= callback;
        onNotification += callback;
    }

    public static void RemoveSubscriber(KeyboardNotification callback) => onNotification -= callback;

    public static bool IsActive() => Preferences.GetBool(ActivePreference, false);

    public static void SetActive(bool b) => Preferences.SetBool(ActivePreference, b);

    /// <summary>While suspended nothing is read, and held keys neither repeat nor release.</summary>
    public static void SetSuspended(bool b) => Instance?._isSuspended = b;

    protected override void OnCreate()
    {
        Instance = this;
        DefaultKeys.StoreMissing();
        Preferences.onNotification += OnPreferences;
        Enabled = IsActive();
    }

    protected override void OnEnable() => Log.Info("Keyboard enabled");

    protected override void OnDisable() => Log.Info("Keyboard disabled");

    protected override void OnDestroy()
    {
        Preferences.onNotification -= OnPreferences;
        Instance = Instance == this ? null : Instance;
    }

    protected override void OnFrame()
    {
        if (_isSuspended)
        {
            return;
        }

        _strikesTaken.Clear();
        foreach (var character in Keyboard.TypedText)
        {
            Press(character);
        }

        FollowHeldKeys();
    }

    private static void Send(Message message, string name)
    {
        try
        {
            onNotification?.Invoke(message, name);
        }
        catch (Exception exception)
        {
            Log.Warning($"keyboard callback exception:{exception}");
        }
    }

    private void OnPreferences(Preferences.Message message) => Enabled = IsActive();

    // The system's own repeats find their key pressed already. A key that went down again since the last frame was let go in
    // between: that press ends, and the new one starts, so that every tap counts once however long the frames are.
    private void Press(char character)
    {
        var name = char.ToUpperInvariant(character).ToString();

        // A digit throws a line, which must happen only once: it counts as released at once.
        var code = char.IsDigit(character) ? Key.None : Keyboard.KeyOf(character);
        var index = _pressed.FindIndex(key => key.Name == name);
        var isFreshStrike = code != Key.None && Keyboard.TimesStruck(code) > _strikesTaken.GetValueOrDefault(code);
        if (isFreshStrike)
        {
            _strikesTaken[code] = _strikesTaken.GetValueOrDefault(code) + 1;
            if (index >= 0)
            {
                _pressed.RemoveAt(index);
                Send(Message.KeyUp, name);
                index = -1;
            }
        }

        if (index < 0 && (isFreshStrike || Keyboard.AnyWentDown))
        {
            _pressed.Add(new PressedKey(name, code, Clock.RealTime));
            Send(Message.KeyDown, name);
        }
    }

    private void FollowHeldKeys()
    {
        for (var i = 0; i < _pressed.Count; i++)
        {
            var key = _pressed[i];
            if (!Keyboard.IsHeld(key.Code))
            {
                _pressed.RemoveAt(i--);
                Send(Message.KeyUp, key.Name);
            }
            else
            {
                Repeat(i, key);
            }
        }
    }

    // The repeats keep their own beat, so a held key steps the helm as often on a slow machine as on a fast one: a frame longer
    // than the interval carries every repeat that fell due within it. Over a longer stall the beat starts afresh.
    private void Repeat(int index, PressedKey key)
    {
        var (due, repeats) = (key.LastEventTime, 0);
        while (Clock.RealTime - Interval > due && repeats < MaxRepeatsAtOnce)
        {
            (due, repeats) = (due + Interval, repeats + 1);
        }

        if (repeats == 0)
        {
            return;
        }

        _pressed[index] = key with { LastEventTime = Clock.RealTime - Interval > due ? Clock.RealTime : due };
        for (var repeat = 0; repeat < repeats; repeat++)
        {
            Send(Message.KeyHeld, key.Name);
        }
    }

    private readonly record struct PressedKey(string Name, Key Code, float LastEventTime);
}
