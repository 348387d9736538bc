namespace Fairlead.Host;

/// <summary>Which characters a text field lets the user enter.</summary>
public enum TextMode
{
    Standard,

    /// <summary>Digits, after an optional minus sign.</summary>
    Integer,

    /// <summary>The letters A to Z in either case, and digits.</summary>
    Alphanumeric,

    /// <summary>Anything, shown as dots and kept off the clipboard.</summary>
    Password,

    /// <summary>Anything, with line breaks.</summary>
    Multiline,
}
