namespace Fairlead.Content;

/// <summary>The steps of the type scale.</summary>
public enum TextRole
{
    Body,
    Strong,

    /// <summary>Small and muted.</summary>
    Caption,
    Heading,
    Title,

    /// <summary>A large figure or a screen's name.</summary>
    Display,
}
