namespace Fairlead.Host;

/// <summary>Marks a static method without parameters that registers a family of assets with <see cref="Assets.Register"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetSetAttribute : Attribute;
