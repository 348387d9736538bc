namespace Fairlead.Content;

/// <summary>
/// The templates that scene documents name. Every asset whose path begins with <see cref="Prefix"/> belongs to it, and documents
/// know it by the rest of its path.
/// </summary>
public static class TemplatePool
{
    public const string Prefix = "Pool/";

    [Asset("Templates/Pool.big")]
    private static SceneObject Build()
    {
        var pool = new SceneObject("Pool.big");
        foreach (var path in Assets.Paths.Where(path => path.StartsWith(Prefix, StringComparison.Ordinal)).Order().ToList())
        {
            var names = path[Prefix.Length..].Split('/');
            var folder = names[..^1].Aggregate(pool, (parent, name) => parent.Child(name) ?? parent.AddChild(name));
            folder.AddChild(Assets.Require<Template>(path).Root.CopyAsDraft()).Name = names[^1];
        }

        return pool;
    }
}
