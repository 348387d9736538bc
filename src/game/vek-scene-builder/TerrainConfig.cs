namespace Fairlead.Game.SceneBuilder;

/// <summary>What the palette offers: the contour heights with their colours, and the kinds of docks and placed models.</summary>
public sealed class TerrainConfig : Asset, IDisplayItemSetup
{
    public required Template CoastLineIcon;

    /// <summary>The plan symbol of every contour.</summary>
    public required Template EditorScreenSymbol;

    /// <summary>In ascending height. The first is the height of every new top-level contour.</summary>
    public HeightColor[] HeightColors = [];

    public HarbourEditTemplates[] HarbourAssets = [];

    private static readonly Color OffTheScale = new(1f, 0f, 1f);

    public Color GetColor(int layer, float elevation) =>
        Array.FindIndex(HeightColors, step => step.Height >= elevation) is var index and >= 0 ? HeightColors[index].Color : OffTheScale;

    /// <summary>Keeps the order of heights while flattening them, so that no contour reaches the handles.</summary>
    public float ElevationToY(float e) => MathF.CopySign(MathF.Sqrt(MathF.Abs(e)), e);

    public readonly record struct HeightColor(Color Color, float Height);

    /// <summary>One kind of dock (group "dock") or placed model (group "misc").</summary>
    public sealed record HarbourEditTemplates(
        string Group,
        Template MenuIcon,
        Template EditorScreenSymbol,
        Material? EditorScreenMaterial,
        string BuilderTemplateName,
        Template? PropertyPanelTemplate = null,
        bool AutoOpenPanel = false,
        string InitJSON = "");
}
