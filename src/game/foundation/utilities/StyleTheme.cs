namespace Fairlead.Game;

/// <summary>Marks an object as styled by the theme. It has no behaviour of its own.</summary>
public sealed class StyleTheme : Component;
