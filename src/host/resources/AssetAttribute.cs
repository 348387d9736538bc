namespace Fairlead.Host;

/// <summary>
/// Registers a static method without parameters as the maker of an asset. A <see cref="SceneObject"/> becomes a template.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
