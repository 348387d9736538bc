namespace Fairlead.Host;

/// <summary>
/// The keys and the typed text of this frame.
/// A key counts as held for at least one frame, however briefly it was struck.
/// </summary>
public static class Keyboard
{
    private static readonly HashSet<Key> PhysicallyDown = [];
    private static readonly HashSet<Key> Held = [];
    private static HashSet<Key> _struck = [];
    private static HashSet<Key> _pendingStruck = [];
    private static Dictionary<Key, int> _strikes = [];
    private static Dictionary<Key, int> _pendingStrikes = [];
    private static List<Keystroke> _pendingStrokes = [];
    private static string _pendingText = "";

    /// <summary>The characters typed in this frame. Empty while a text field takes them.</summary>
    public static string TypedText { get; internal set; } = "";

    public static bool AnyHeld => Held.Count > 0;

    public static bool AnyWentDown => _struck.Count > 0;

    internal static List<Keystroke> Strokes { get; private set; } = [];

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WentDown(Key key) => _struck.Contains(key);

    /// <summary>How often the key went down since the last frame: a quick user taps twice within one slow frame.</summary>
    public static int TimesStruck(Key key) => _strikes.GetValueOrDefault(key);

    /// <summary>The key that types this character.</summary>
    public static Key KeyOf(char character) => (Key)char.ToLowerInvariant(character);

    /// <summary>The key with exactly this name, such as "A" or "LeftShift". A decimal number is taken as a code.</summary>
    public static Key KeyNamed(string name) => Enum.TryParse<Key>(name, out var key) ? key : Key.None;

    internal static void Press(Key key)
    {
        if (PhysicallyDown.Add(key))
        {
            _pendingStruck.Add(key);
            _pendingStrikes[key] = _pendingStrikes.GetValueOrDefault(key) + 1;
        }

        var shift = PhysicallyDown.Contains(Key.LeftShift) || PhysicallyDown.Contains(Key.RightShift);

        // Some layouts type characters with control and alt together.
        var control = PhysicallyDown.Contains(Key.Control) && !PhysicallyDown.Contains(Key.Alt);
        _pendingStrokes.Add(new Keystroke(key, default, shift, control));
    }

    internal static void Release(Key key) => PhysicallyDown.Remove(key);

    internal static void ReleaseAll() => PhysicallyDown.Clear();

    internal static void Type(string text)
    {
        _pendingText += text;
        foreach (var character in text)
        {
            _pendingStrokes.Add(new Keystroke(Key.None, character, Shift: false, Control: false));
        }
    }

    internal static void BeginFrame()
    {
        (TypedText, _pendingText) = (_pendingText, "");
        (_struck, _pendingStruck) = (_pendingStruck, _struck);
        (_strikes, _pendingStrikes) = (_pendingStrikes, _strikes);
        _pendingStrikes.Clear();
        (Strokes, _pendingStrokes) = (_pendingStrokes, Strokes);
        _pendingStruck.Clear();
        _pendingStrokes.Clear();
        Held.Clear();
        Hold(PhysicallyDown);
        Hold(_struck);
    }

    private static void Hold(HashSet<Key> keys)
    {
        foreach (var key in keys)
        {
            Held.Add(key);
        }
    }
}
