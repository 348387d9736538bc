namespace Fairlead.Game.SceneBuilder;

/// <summary>The weights of the low, middle and high ground's textures over the relative height.</summary>
public sealed record BlendGradient(Curve Texture1, Curve Texture2, Curve Texture3);
