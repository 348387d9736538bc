/*
 * Builds the models that are put down at a point or, for the current, along a spline. Point makes
 * a root with a handle that is given templates to choose from, while Holding puts one model under
 * the root straight away; Boat wires its own root. Models that Holding makes pass through
 * RegisteringItsMoorings, which DockModels also uses for its edge fittings. The keys have to match
 * the template names in PlanPalette.
 */
namespace Fairlead.Content;

/// <summary>
/// What the editor puts at a point: the harbour's own buoys, boats and lighthouses, each behind the handle that sets it up.
/// </summary>
internal static class PlacedModels
{
    private const float BerthWidthMetres = 4.5f;
    /// <summary>
    /// Equals the 2 units per metre times the 0.67 document units per unit that PlanScreen uses: 2
    /// × 0.67 = 1.34. Change them together.
    /// </summary>
    private const float DocumentUnitsPerMetre = 1.34f;

    public static FlexModel[] All() =>
    [
        Point("Berth", new BerthHandle
        {
            BerthTemplates = Pooled("Tasks/Berth", "Tasks/TriggerArea"),
            StandardWidth = BerthWidthMetres,
            OverallScale = DocumentUnitsPerMetre,
        }),
        Boat(),
        Point("Buoy", new RegattaBuoyHandle { BuoyTemplates = Pooled([.. PlanSymbols.BuoyColors.Select(color => $"Buoys/Regatta-{color.namedColor}")]) }),
        Holding("MooringBuoy", "Buoys/Mooring", new genericPoint { UseWorldLayer = false }, new JSONReceiverProxy()),
        Holding("Pile", "Docks/Pile", new genericPoint()),
        Point("Lighthouse", new LighthouseHandle { LighthouseTemplates = Pooled("Lights/LighthouseSmall", "Lights/Lighthouse"), yOffset = -0.3f }),
        Holding("Current", SeaFloorTemplates.Current(), new polygonSpline { UseWorldLayer = false }),
        Point("House", new SceneryHandle { Templates = [.. Houses.Plasters.Select(House)], yOffset = 0.5f }),
        Point("Tree", new SceneryHandle { Templates = [.. Trees.Pines.Concat(Trees.Cypresses).Select(tree => new Template(tree.ToObject("Tree")))], yOffset = 0f }),
    ];

    /// <summary>No scene document builds these mount points, so they register themselves, under the name of the given object.</summary>
    public static SceneObject RegisteringItsMoorings(SceneObject named)
    {
        // Inactive objects are included, since parts of a template may be switched off while it is
        // being built.
        named.GetAllBelow<BollardTouch>(includeInactive: true)
            .ForEach(mooring => (mooring.AutoRegister, mooring.ObjectWithName) = (true, named));
        named.GetAllBelow<BojeFloat>(includeInactive: true).ForEach(
            buoy => (buoy.AutoInitialize, buoy.SceneObjectWithName) = (true, named));
        return named;
    }

    /// <summary>
    /// Keeps the order of the names, so a template's place in the call is its index in the handle's
    /// array.
    /// </summary>
    private static Template[] Pooled(params string[] names) =>
        Array.ConvertAll(names, name => Assets.Require<Template>(TemplatePool.Prefix + name));

    private static FlexModel Point(string key, Component handle) =>
        new(key, new Template(new SceneObject(key).With(new genericPoint(), handle)));

    /// <summary>
    /// Works on a copy, because the model gets a new parent and its moorings are altered, which
    /// must not reach the pooled template.
    /// </summary>
    private static FlexModel Holding(string key, string pooled, params Component[] components) =>
        Holding(key, Pooled(pooled)[0].Root.CopyAsDraft(), components);

    private static FlexModel Holding(string key, SceneObject model, params Component[] components)
    {
        // The model goes in before the registration, which only finds moorings that are already
        // below the root.
        var root = new SceneObject(key).With(components);
        root.AddChild(model);
        return new FlexModel(key, new Template(RegisteringItsMoorings(root)));
    }

    /// <summary>
    /// Does not use Point, because the proxy needs a reference to a container below the same root,
    /// so the root must exist first.
    /// </summary>
    private static FlexModel Boat()
    {
        var root = new SceneObject("Boat");
        var proxy = new JSONReceiverProxy_Boat
        {
            cfg = Assets.Require<FixtureBoatSettings>(MooredBoatTemplates.SettingsPath),
            BoatContainer = root.AddChild("BoatContainer"),
        };
        return new FlexModel("Boat", new Template(root.With(new genericPoint(), proxy)));
    }

    /// <summary>
    /// Select passes the plaster's index as the seed, so the first plaster gets seed 0 and its
    /// house comes out alike on each build. Next excludes its upper bound: bays and floors are 2 or
    /// 3. Drawing goes on with the same generator, so an extra or reordered call to it changes the
    /// houses.
    /// </summary>
    private static Template House(uint plaster, int seed)
    {
        var (mesh, random) = (new MeshBuilder(), new Random(seed));
        Houses.Draw(mesh, new HousePlan(Bays: random.Next(2, 4), Depth: 2, Floors: random.Next(2, 4), plaster), random);
        return new Template(mesh.ToObject("House").With(new SyncLayer()));
    }
}
