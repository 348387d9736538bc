namespace Fairlead.Game;

/// <summary>What a moored boat's placeholder draws its hull, colours and options from, so that no two look alike.</summary>
public sealed class FixtureBoatSettings : Asset
{
    public const string AnchorOption = "anchor";

    public TemplateItem[] TemplateItems = [];

    /// <summary>From the placeholder's size to the boat's scale.</summary>
    public float SizeScale = 0.1f;

    /// <summary>Added to the vertical scale.</summary>
    public float AddHeigthScale = 0.1f;

    /// <summary>The last entry is drawn only if it is the only one.</summary>
    public Material[] BodyMaterials = [];

    /// <inheritdoc cref="BodyMaterials"/>
    public Material[] FeatureMaterials = [];
    public string[] Options = [];

    private WeightedRandomSelector<Template>? _rsel;

    public Template GetRandomTemplate() => (_rsel ??= NewSelector()).GetRandomItem();

    public string GetRandomBodyMaterial() => DrawName(BodyMaterials);

    public string GetRandomFeatureMaterial() => DrawName(FeatureMaterials);

    /// <summary>Some of the options, leaving out at least two, and then the anchor if it is asked for.</summary>
    public string[] GetRandomOptions(bool withAnchor)
    {
        List<string> left = [.. Options];
        List<string> drawn = [];
        for (var count = Rng.Range(0, Options.Length - 1); count > 0; count--)
        {
            var index = Rng.Range(0, left.Count);
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }

        return withAnchor ? [.. drawn, AnchorOption] : [.. drawn];
    }

    private static string DrawName(Material[] materials) => materials[Rng.Range(0, materials.Length - 1)].Name;

    private WeightedRandomSelector<Template> NewSelector()
    {
        var selector = new WeightedRandomSelector<Template>();
        foreach (var item in TemplateItems)
        {
            selector.AddItem(item.Template, item.Probability);
        }

        return selector;
    }

    public readonly record struct TemplateItem(Template Template, float Probability);
}
