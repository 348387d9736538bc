/*
 * Builds the terrain configuration that PlanScreen loads for the edit engine: the coastline's
 * tile, the contour symbol, the height colours and one entry per dock or model. An entry joins a
 * palette tile, a symbol and its material, a template name and perhaps a property panel with
 * starting values. Docks and Model fill in what their entries have in common, and both overloads
 * of Tile end in the same layout. Adding an item takes an entry here and a model with the same key
 * in DockModels or PlacedModels.
 */
namespace Fairlead.Content;

/// <summary>Everything that can be put on the plan. Each template name needs a model of the same name in the generation settings.</summary>
public static class PlanPalette
{
    /// <summary>
    /// The asset is registered and required under this one path.
    /// </summary>
    public const string ConfigPath = "Editor/TerrainConfig";

    private const float TileWidth = 52f;
    private const float TileHeight = 52f;
    private const float TileIconSize = 24f;
    /// <summary>
    /// Starts with an absolute move, so it can be appended to any finished path and draws its waves
    /// apart from it. Four waves of 4.5 run from x = 3 to x = 21.
    /// </summary>
    private const string Ripple = "M3 20q2.25 -2.4 4.5 0t4.5 0t4.5 0t4.5 0";

    private static readonly IconShape PileIcon = new("M9.5 16V5.5L12 3 14.5 5.5V16M7.5 9.5H16.5" + Ripple);
    private static readonly IconShape MooringIcon = new("M6.4 16A6 6 0 1 1 17.6 16M12 8a2.3 2.3 0 1 1 .01 0" + Ripple);
    private static readonly IconShape BreakwaterIcon =
        new("M3.5 15.5 8.5 5.5H15.5L20.5 15.5M6 10.5H18M12 5.5V10.5M9 10.5V15M15 10.5V15" + Ripple);

    /// <summary>
    /// Runs from the lowest height to the highest. The configuration takes the pairs, while the
    /// coastline's tile takes only the colours, in this same order, so a step added here appears in
    /// both.
    /// </summary>
    private static readonly TerrainConfig.HeightColor[] Heights =
    [
        new(Color.Hex(0xA5D2E8), -4f), new(Color.Hex(0xC8E8EE), -1f), new(Color.Hex(0xF2E4B4), 1f), new(Color.Hex(0xCBDC9A), 3f),
        new(Color.Hex(0xA3C77F), 6f), new(Color.Hex(0x7FAC68), 12f), new(Color.Hex(0xB29B70), 20f), new(Color.Hex(0x96806A), 35f),
    ];

    [Asset(ConfigPath)]
    private static TerrainConfig Build() => new()
    {
        CoastLineIcon = Tile(Icons.Terrain, (button, mark) =>
            new IconCoastline { MyButton = button, SelectedIcon = mark, ElevationColors = [.. Heights.Select(step => step.Color)] }),
        EditorScreenSymbol = PlanSymbols.Contour(),
        HeightColors = Heights,
        HarbourAssets = [.. Docks(), .. Models()],
    };

    private static TerrainConfig.HarbourEditTemplates[] Docks()
    {
        // Built once and shared by the four docks, which differ only in name, icon and pattern. A
        // change to the panel therefore shows on all of them.
        var (symbol, panel) = (PlanSymbols.Dock(), PropertyPanels.Dock());
        // White ink leaves the pattern's own colours as they were painted.
        TerrainConfig.HarbourEditTemplates Dock(string name, IconShape icon, Texture pattern) =>
            new("dock", Tile(icon), symbol, PlanArt.Ink(Color.White, PlanArt.DockOrder, pattern), name, panel);
        return
        [
            Dock("Pontoon", Icons.Cleat, PlanArt.Planks(Color.Hex(0xD2AE7C))),
            Dock("Jetty", Icons.Dock, PlanArt.Planks(Color.Hex(0x96704A))),
            Dock("Quay", Icons.Bollard, PlanArt.Slabs(Color.Hex(0xC4BFB3))),
            Dock("Breakwater", BreakwaterIcon, PlanArt.Boulders(Color.Hex(0x8F9094))),
        ];
    }

    private static TerrainConfig.HarbourEditTemplates[] Models()
    {
        // Shared by the entries without a symbol of their own: mooring buoy, pile, lighthouse,
        // house and tree. The inks' orders settle what covers what: a current (1) lies under docks
        // (2), a berth (3) over them and a boat (4) over the berth.
        var point = PlanSymbols.Point();
        return
        [
            Model(
                "Berth", Icons.Target, PlanSymbols.Berth(), PlanArt.Ink(Color.White, PlanArt.AreaOrder, PlanArt.Berth()),
                PropertyPanels.Berth(), """{"class":"0","Length":14,"LineTensionMinimum":0.02}"""),
            Model(
                "Boat", Icons.Sailboat, PlanSymbols.Boat(), PlanArt.Ink(Color.White, PlanArt.SymbolOrder, PlanArt.Hull()),
                PropertyPanels.Boat(), """{"size":1,"random":0,"anchor":false,"ropes":true}"""),
            Model(
                "Buoy", Icons.Buoy, PlanSymbols.Buoy(), PlanSymbols.Badge(Icons.Buoy, Color.White),
                PropertyPanels.Buoy(), """{"color":"red"}"""),
            Model("MooringBuoy", MooringIcon, point, PlanSymbols.Badge(MooringIcon, Color.White)),
            Model("Pile", PileIcon, point, PlanSymbols.Badge(PileIcon, Color.Hex(0xE2C9A3))),
            Model(
                "Lighthouse", Icons.Lighthouse, point, PlanSymbols.Badge(Icons.Lighthouse, Color.Hex(0xFFE58A)),
                PropertyPanels.Lighthouse(), """{"class":false,"lightInterval":5,"lightGroup":2}"""),
            Model(
                "Current", Icons.Waves, PlanSymbols.Current(), PlanArt.Ink(Color.White, PlanArt.CurrentOrder, PlanArt.Chevrons()),
                PropertyPanels.Current(), """{"width":14,"speed":1}"""),
            Model("House", Icons.House, point, PlanSymbols.Badge(Icons.House, Color.Hex(0xF5BBA0))),
            Model("Tree", Icons.Tree, point, PlanSymbols.Badge(Icons.Tree, Color.Hex(0xB4E0A0))),
        ];
    }

    /// <summary>
    /// The panel opens by itself just when there is one. A tree passes neither panel nor members,
    /// so it gets no panel, AutoOpenPanel false and an empty string. The members are JSON text
    /// whose names and value types must suit whatever reads the item: a berth's class is a string,
    /// a lighthouse's a boolean.
    /// </summary>
    private static TerrainConfig.HarbourEditTemplates Model(
        string name, IconShape icon, Template symbol, Material material, Template? panel = null, string members = "") =>
        new("misc", Tile(icon), symbol, material, name, panel, AutoOpenPanel: panel is not null, members);

    private static Template Tile(IconShape icon) => Tile(icon, (button, mark) => new IconDock { MyButton = button, SelectedIcon = mark });

    /// <summary>
    /// The behaviour comes as a function because it needs the finished button and its mark, which
    /// exist only once the tile has been laid out. The mark starts hidden and is handed over as
    /// SelectedIcon.
    /// </summary>
    private static Template Tile(IconShape icon, Func<Button, SceneObject, PaletteIcon> behaviour) => new(Ui.Detached(parent =>
    {
        var tile = parent.AddTile("Icon", style: ButtonStyle.Quiet).FitWidth(min: TileWidth).Tall(TileHeight);
        tile.Padded(Theme.SmallGap).Aligned(Align.Center);
        var mark = tile.AddPlate("Selected", Theme.Accent).Stretched().Hidden();
        tile.AddIcon(icon, TileIconSize);
        tile.AddLabel("", TextRole.Caption).Colored(Theme.Text);
        return tile.With(behaviour(tile, mark.SceneObject));
    }));
}
