/*
 * Builds the four dock models that GenerationSettings lists ahead of the placed ones. A small
 * method for each dock passes a key, a deck finish, a lift, a dressing function and its fittings
 * to Dock, which assembles the template. Fittings are drawn through Fitting, and those that belong
 * at the side of the deck go through OnEdge, which has PlacedModels register their moorings.
 * Nothing is cached, so a second call of All would build new objects.
 */
namespace Fairlead.Content;

/// <summary>
/// The docks that the editor lays along a line: a deck that stretches, fittings that repeat, and a dressing made to measure.
/// </summary>
internal static class DockModels
{
    /// <summary>Times a dock's usual "distance" of 5, this keeps a cleat within a throw of every part of a boat.</summary>
    private const float MooringSpacing = 1.2f;
    private const float QuayLift = 0.7f;
    private const float BreakwaterLift = 1.5f;

    public static FlexModel[] All() => [Pontoon(), Jetty(), Quay(), Breakwater()];

    private static FlexModel Pontoon() => Dock("Pontoon", Masonry.Planks, lift: -0.2f, DockDressings.Pontoon,
    [
        .. BothEdges("Cleat", inset: 0.45f, edge => edge.Cleat(Vector3.Zero)),
        Repeated(Fitting("Post", deck => deck.ServicePost(Vector3.Zero)), spacing: 24f),
        new() { Template = OnEdge("Pile", 0.7f, edge => edge.Pile(Vector3.Down, Pontoons.SteelPile, 5.2f)), Mode = genericLine.RepeatMode.LeftRight, Padding = 1f },
    ]);

    private static FlexModel Jetty() => Dock("Jetty", Masonry.Planks.Shaded(0.85f), lift: 0.3f, DockDressings.Jetty,
    [
        .. BothEdges("Cleat", inset: 0.45f, edge => edge.Cleat(Vector3.Zero)),
        Repeated(Fitting("Lamp", deck => deck.LampPost(Vector3.Zero)), spacing: 40f),
    ]);

    private static FlexModel Quay() => Dock("Quay", Masonry.Paving, QuayLift, DockDressings.Quay,
    [
        .. BothEdges("Bollard", inset: 0.7f, edge => edge.Bollard(Vector3.Up * 0.08f)),
        Repeated(Fitting("Lamp", deck => deck.LampPost(Vector3.Zero)), spacing: 36f),
    ]);

    private static FlexModel Breakwater() => Dock("Breakwater", Masonry.Paving, BreakwaterLift, DockDressings.Breakwater, []);

    private static FlexModel Dock(
        string key, Finish deck, float lift, Func<Vector3[], float, SceneObject> dress, genericLine.LineRepeatObject[] fittings)
    {
        var root = new SceneObject(key);
        var segment = root.AddChild(new SceneObject("Segment") { Active = false });
        segment.AddChild(Body(deck));
        // The repeaters in the line below refer to these same templates. They hang inactive under
        // the root, like the segment, so that the patterns do not show themselves.
        Array.ForEach(fittings, fitting => root.AddChild(fitting.Template).Active = false);
        // The lift counts twice: the quay's 0.7 gives an offset of 0.7 and an underwater height of
        // 3.7, the pontoon's -0.2 gives 2.8.
        var line = new genericLine { LineSegment = segment, ElevationOffset = lift, UnderwaterHeight = lift + 3f, Repeaters = fittings };
        return new FlexModel(key, new Template(root.With(line, new DockDressing { Make = dress })));
    }

    /// <summary>
    /// One unit wide and one long, running from z = 0 to z = 1. The box is centred half a unit
    /// down, so it spans y from -1 to 0 and its top is level with the deck.
    /// </summary>
    private static SceneObject Body(Finish deck) => new MeshBuilder().Use(deck)
        .Polygon([new(-0.5f, 0f, 0f), new(0.5f, 0f, 0f), new(0.5f, 0f, 1f), new(-0.5f, 0f, 1f)], Vector3.Up)
        .ToObject("Body")
        .With(new Collider(new BoxShape(Vector3.One, new Vector3(0f, -0.5f, 0.5f))) { Surface = Surfaces.Dock });

    /// <summary>
    /// The spacing is a fixed distance here, whereas the cleats and bollards of BothEdges leave
    /// FixedDistance unset and give a factor.
    /// </summary>
    private static genericLine.LineRepeatObject Repeated(SceneObject fitting, float spacing) =>
        new() { Template = fitting, TileDistance = spacing, FixedDistance = true, Padding = 3f };

    // Saved lines know their cleats by these two names.
    private static genericLine.LineRepeatObject[] BothEdges(string name, float inset, Action<Structure> draw) =>
    [
        new() { Template = OnEdge(name, inset, draw), TileDistance = MooringSpacing, Padding = 1.5f },
        new() { Template = OnEdge(name + "Left", inset, draw), TileDistance = MooringSpacing, Padding = 1.5f, Rotation = 180f },
    ];

    /// <summary>
    /// The moorings register under the outer object's name, such as "CleatLeft", not under "Edge".
    /// The fitting has to be added first, because the registration searches what is below the
    /// station at that moment.
    /// </summary>
    private static SceneObject OnEdge(string name, float inset, Action<Structure> draw)
    {
        var station = new SceneObject(name);
        station.AddChild(Fitting("Edge", draw)).Add(new DockEdge { Inset = inset });
        return PlacedModels.RegisteringItsMoorings(station);
    }

    private static SceneObject Fitting(string name, Action<Structure> draw)
    {
        var fitting = new Structure(name);
        draw(fitting);
        return fitting.Finish();
    }
}
