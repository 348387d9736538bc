namespace Fairlead.Content;

/// <summary>What scene documents lay over the water.</summary>
public static class HarbourWaters
{
    /// <summary>Keeps a square of 200 units calm in any wind.</summary>
    [Asset(TemplatePool.Prefix + "Water/Shelter")]
    private static SceneObject Shelter() => SeaFloorTemplates.Shelter(200f, 200f);

    /// <summary>Its record gives "points", "speed" and "width".</summary>
    [Asset(TemplatePool.Prefix + "Water/Current")]
    private static SceneObject Current() => SeaFloorTemplates.Current().With(new SceneCurrent());
}
