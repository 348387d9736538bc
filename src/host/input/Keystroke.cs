namespace Fairlead.Host;

/// <summary>One step of typing: a key that went down or repeated, or else a character.</summary>
internal readonly record struct Keystroke(Key Key, char Character, bool Shift, bool Control);
