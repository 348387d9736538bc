/*
 * Builds the palette in two passes: a terrain entry for each contour step, then a model entry for
 * each harbour asset whose group is "dock" or "misc". An asset of any other group is left out
 * silently.
 */
namespace Fairlead.Game;

/// <summary>Assembles the builder's palette from the game's contour heights and harbour assets.</summary>
public static class EditorPalette
{
    private const float ModelElevation = 1f;

    /// <summary>A new palette with new icons, which sleep until the palette bar adopts them.</summary>
    public static EditorConfig From(TerrainConfig config)
    {
        var palette = new EditorConfig();
        foreach (var step in config.HeightColors)
        {
            // The steps share one template, so each entry needs its own copy.
            var icon = config.CoastLineIcon.Root.CopyAsDraft();
            palette.AddObject(new EditorObject_Terrain(BuilderDocument.Terrain) { Icon = icon, Elevation = step.Height });
        }

        foreach (var asset in config.HarbourAssets)
        {
            if (asset.Group == "dock")
            {
                palette.AddObject(Describe(new EditorObject_Dock(BuilderDocument.Docks), asset));
            }
            else if (asset.Group == "misc")
            {
                palette.AddObject(Describe(new EditorObject_Misc(BuilderDocument.Misc), asset));
            }
        }

        return palette;
    }

    /// <summary>
    /// Fills the given entry in place and returns the same object, so that the caller can choose
    /// the subclass and add it in one expression. Models all get elevation 1, unlike terrain, which
    /// takes its step's height.
    /// </summary>
    private static EditorObject_Model Describe(EditorObject_Model entry, TerrainConfig.HarbourEditTemplates asset)
    {
        entry.Icon = asset.MenuIcon.Root.CopyAsDraft();
        entry.Elevation = ModelElevation;
        entry.Template = asset.BuilderTemplateName;
        entry.EditScreenMaterial = asset.EditorScreenMaterial;
        entry.EditorScreenSymbol = asset.EditorScreenSymbol;
        entry.PropertyPanelTemplate = asset.PropertyPanelTemplate;
        entry.AutoOpenPanel = asset.AutoOpenPanel;
        entry.InitJSON = asset.InitJSON;
        return entry;
    }
}
