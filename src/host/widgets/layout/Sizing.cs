namespace Fairlead.Host;

/// <summary>How a widget comes by its width or height. Outside a layout, anchors that are apart take precedence.</summary>
public enum Sizing
{
    /// <summary>It keeps the size that it was given.</summary>
    Fixed,

    /// <summary>It is as large as its text, or as the children that it lays out.</summary>
    Content,

    /// <summary>It takes the room that is free in the parent's layout; with no layout it follows its content.</summary>
    Fill,
}
