namespace Fairlead.Content;

/// <summary>The captioned buttons that open panels, from the top of their column down.</summary>
public enum Opener
{
    Lines,
    Fenders,
    Anchor,
    Sails,
    Settings,
}
