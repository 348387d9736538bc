namespace Fairlead.Content;

/// <summary>How much attention a button asks for.</summary>
public enum ButtonStyle
{
    Normal,

    /// <summary>The one thing to do next.</summary>
    Primary,

    /// <summary>Shows a face only under the pointer.</summary>
    Quiet,

    Danger,

    /// <summary>Floats over the view with no panel behind it.</summary>
    Hud,
}
