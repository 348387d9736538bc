namespace Fairlead.Content;

/// <summary>Channel, cardinal and regatta marks, with their origin on the waterline.</summary>
public static class Buoys
{
    private const uint Yellow = 0xF5C518;
    private const uint Black = 0x22252A;
    private const float Radius = 1.6f;

    /// <summary>How far a racing mark's band stands out of its skin, so that the two never fight for a pixel.</summary>
    private const float BandProud = 0.02f;

    private static readonly (string Name, uint Rgb)[] RegattaColours =
        [("red", 0xE0362C), ("yellow", Yellow), ("orange", 0xFF7A1A), ("green", 0x2DB35C)];

    // From the float upwards, in the order of SignQuadrant's types.
    private static readonly (string Name, uint[] Bands)[] Quadrants =
    [
        ("North", [Yellow, Yellow, Black]), ("East", [Black, Yellow, Black]),
        ("South", [Black, Black, Yellow]), ("West", [Yellow, Black, Yellow]),
    ];

    [AssetSet]
    private static void Register()
    {
        foreach (var (name, rgb) in RegattaColours)
        {
            Assets.Register($"{TemplatePool.Prefix}Buoys/Regatta-{name}", () => Regatta(name, rgb));
        }

        foreach (var (name, bands) in Quadrants)
        {
            Assets.Register($"{TemplatePool.Prefix}Signs/Cardinal{name}", () => Cardinal(bands));
        }
    }

    [Asset(TemplatePool.Prefix + "Buoys/Port")]
    private static SceneObject Port() => Lateral(Beacons.PortRed, [(0f, 5.6f), (0.75f, 5.6f), (0.75f, 7.1f), (0f, 7.1f)]);

    [Asset(TemplatePool.Prefix + "Buoys/Starboard")]
    private static SceneObject Starboard() => Lateral(Beacons.StarboardGreen, [(0f, 5.6f), (0.95f, 5.6f), (0f, 7.3f)]);

    /// <summary>A mark to practise round, which the user can drag to where it is wanted, on the water or on the editor's plan.</summary>
    [Asset(TemplatePool.Prefix + "Buoys/Movable")]
    private static SceneObject Movable() => Regatta("yellow", Yellow).With(
        new InWorldDrag(), new EditorHandler { IsEditable = true, IconTemplate = PlanSymbols.LiveMarker }, new EditorLiveConnect());

    private static SceneObject Lateral(uint rgb, (float, float)[] topmark)
    {
        var model = Pillar([rgb, rgb, rgb], 5.6f).Use(Palette.Matte(rgb)).Lathe(topmark, sides: 8).ToObject("Model");
        model.AddChild(Beacons.Flasher(Vector3.Up * 5.1f, rgb, 5f));
        return Afloat("Lateral", model, rgb);
    }

    private static SceneObject Cardinal(uint[] bands)
    {
        var model = Pillar(bands, 8.4f).ToObject("Model");
        var sign = new SignQuadrant { upper = model.AddChild(Cone("Upper", 7.9f)), lower = model.AddChild(Cone("Lower", 6.2f)) };
        return Afloat("Cardinal", model, Yellow).With(sign);
    }

    private static SceneObject Cone(string name, float height)
    {
        var cone = new MeshBuilder().Use(Palette.Matte(Black)).Lathe([(0f, -0.7f), (0.85f, -0.7f), (0f, 0.7f)], sides: 8).ToObject(name);
        cone.LocalPosition = Vector3.Up * height;
        return cone;
    }

    // Inflatable, so that touching one does no damage.
    private static SceneObject Regatta(string colour, uint rgb)
    {
        var mesh = new MeshBuilder().Use(Palette.Gloss(rgb)).Lathe(
            [(1.3f, -0.6f), (Radius, 0.2f), (Radius, 4.2f), (1.1f, 4.9f), (0f, 5.1f)], sides: 14);
        var model = mesh.ToObject("Model");
        var band = model.AddChild(new MeshBuilder().Use(Palette.Gloss(0xF4F3EE))
            .Lathe([(Radius + BandProud, 2.2f), (Radius + BandProud, 3f)], sides: 14).ToObject("Band"));
        var buoy = Afloat($"Regatta-{colour}", model, rgb).With(new RegattaBoje { Decorations = [band] });
        buoy.Tag = BoatFloat.IgnoreCollisionTag;
        buoy.Require<Collider>().Surface = Surfaces.Inflatable;
        return buoy;
    }

    private static MeshBuilder Pillar(uint[] bands, float staffHeight) => new MeshBuilder()
        .Lathe(
            [(Radius, -0.8f), (Radius, 0.7f), (0.9f, 1.1f), (0.78f, 2f), (0.6f, 3.3f), (0.42f, 4.6f), (0f, 4.7f)],
            sides: 10,
            paint: row => Palette.Matte(bands[Math.Clamp(row - 2, 0, 2)]))
        .Use(Palette.Galvanised).Rod(Vector3.Up * 4.6f, Vector3.Up * staffHeight, 0.1f, sides: 4);

    // Only the model rides the waves: the collider is tall enough to stay where it is.
    private static SceneObject Afloat(string name, SceneObject model, uint rgb)
    {
        var buoy = new SceneObject(name) { Layer = Layer.Dock };
        buoy.AddChild(model).Add(new SetYToOceanHeight { TimeStep = 0f });
        return buoy.With(
            new Collider(new CapsuleShape(Radius, 10f, Vector3.Up, Vector3.Up)) { Surface = Surfaces.Hull },
            new ChartMark { Colour = Color.Hex(rgb) });
    }
}
