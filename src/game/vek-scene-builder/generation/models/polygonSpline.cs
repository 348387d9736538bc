namespace Fairlead.Game.SceneBuilder;

/// <summary>A model whose own receivers lay it along the node's points.</summary>
public sealed class polygonSpline : genericPoint;
