namespace Fairlead.Host;

/// <summary>A key. One that types a character has the code of that character in lower case, whether or not it is named here.</summary>
public enum Key
{
    None = 0,
    Space = ' ',
    Digit0 = '0', Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Question = '?',
    A = 'a', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Backspace = char.MaxValue + 1,
    Delete,
    Tab,
    Enter,
    Escape,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    LeftShift,
    RightShift,

    /// <summary>Either control key, or the command key of a Mac.</summary>
    Control,
    Alt,
    F10,
    F11,
    F12,
}
