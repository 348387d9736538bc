namespace Fairlead.Desktop;

/// <summary>Where a view is in the world, and what a pass needs to know before it looks at the view itself.</summary>
internal readonly record struct ViewBox(Bounds Box, int Layer, bool CastsShadows);
