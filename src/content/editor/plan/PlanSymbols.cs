/*
 * Builds the map symbols that stand for docks, berths, boats, buoys, currents, contours and live
 * scene objects in the plan editor. Item makes the common top object with its editor component,
 * vertex handles and highlight; Line, Badged and AddPatch then add what is drawn or clicked, and
 * the result is wrapped in a Template. LiveMarker and PlayerBoat are built on first use and then
 * shared, while the methods that return a Template build a new one at each call, so a caller that
 * wants a single copy has to keep it.
 */
namespace Fairlead.Content;

/// <summary>The templates of the plan's items. Each has the item on its top object, which is never scaled.</summary>
public static class PlanSymbols
{
    /// <summary>Lifts the colliders of small things over the highest contour, so that a click finds them first.</summary>
    private const float PickHeightUnits = 20f;

    /// <summary>At a camera size of 100.</summary>
    private const float BadgeUnits = 8f;

    /// <summary>
    /// Sizes under the berth's area are in metres, because Berth scales that area by UnitsPerMetre:
    /// 4.5 there comes to 9 units.
    /// </summary>
    private const float BerthWidthMetres = 4.5f;
    private const float UnitsPerMetre = 2f;

    /// <summary>The picture of the player's boat leaves a margin round the hull.</summary>
    private const float BoatPictureUnits = 1.2f * AnnotationSquare.SideUnits;

    /// <summary>
    /// The names double as the option values in PropertyPanels.Buoy and as the ends of its text
    /// keys, such as editor.color-red. Buoys registers its regatta marks under the same four names,
    /// so a name changed here alone no longer matches them.
    /// </summary>
    internal static EditorPoint_RegattaBuoy.BuoyColor[] BuoyColors { get; } =
    [
        new("red", Color.Hex(0xE5403A)), new("green", Color.Hex(0x25B267)),
        new("yellow", Color.Hex(0xFFD43B)), new("orange", Color.Hex(0xFF8A24)),
    ];

    /// <summary>The icon of a scene object that shows on the plan.</summary>
    public static Template LiveMarker =>
        field ??= new Template(Badged(Item<EditorLive, GenericVertexEditor>("LiveMarker"), Badge(Icons.Pin, Theme.Warning)));

    public static Template PlayerBoat => field ??= new Template(BuildPlayerBoat());

    internal static Material Badge(IconShape icon, Color fill) =>
        PlanArt.Ink(Color.White, PlanArt.SymbolOrder, PlanArt.Badge(fill, PlanArt.Navy, icon));

    internal static Template Contour()
    {
        var root = Item<EditorShape, MeshVertexEditor>("Contour").With(
            new MeshView { Material = new Material { Unlit = true, TwoSided = true, Fogged = false }, CastsShadows = false },
            new Collider(BoxShape.Unit),
            new AnnotateOverlap { AnnotatorTemplate = PlanHandles.Warning });
        root.Require<EditorShape>().SelectRange = 5f;
        var pen = PlanArt.Ink(PlanArt.Navy.WithAlpha(0.55f), order: 0);
        // Points in local space let the rim follow the contour's own transform, and the floor of
        // 1.5 pixels keeps it visible when the camera is far out.
        var rim = new LineView { Material = pen, InWorldSpace = false, Closed = true, MinPixels = 1.5f };
        root.AddChild("Outline").With(rim, new ContourOutline());
        return new Template(root);
    }

    internal static Template Dock() => new(Line("Dock", tiling: 5f).With(new AnnotateOverlap { AnnotatorTemplate = PlanHandles.Warning }));

    internal static Template Current() => new(Line("Current", tiling: 10f));

    /// <summary>For a thing too small to be drawn to scale.</summary>
    internal static Template Point() => new(Badged(Item<EditorPoint, GenericVertexEditor>("Point"), Material.Default));

    internal static Template Buoy()
    {
        var root = Badged(Item<EditorPoint, GenericVertexEditor>("Buoy"), Material.Default);
        // The badge is child 0 only because Badged is the first to add a child. A child put on the
        // root before that call would receive the colours instead.
        root.Children[0].Add(new EditorPoint_RegattaBuoy { colors = BuoyColors });
        return new Template(root);
    }

    internal static Template Boat()
    {
        var root = Item<EditorPoint, GenericVertexEditor>("Boat");
        // At UnitsPerMetre this is a hull of 3.3 by 10 m. It has no MaintainpVisualSize, unlike a
        // badge, because it is drawn to the scale of the plan.
        AddPatch(root, Material.Default, 6.6f, 20f);
        return new Template(root);
    }

    internal static Template Berth()
    {
        var root = Item<EditorPoint, GenericVertexEditor>("Berth");
        // One unit square, which the next statement scales by 2 so that a local unit is a metre.
        // That statement also replaces the height of 20 from AddPatch by 20 / 2 = 10, so a boat or
        // buoy lying on the berth is higher and takes the click.
        var area = AddPatch(root, Material.Default, 1f, 1f);
        (area.LocalScale, area.LocalPosition) = (new Vector3(UnitsPerMetre), Vector3.Up * PickHeightUnits / 2f);
        area.Add(new EditorPoint_Berth { StandardWidth = BerthWidthMetres });
        return new Template(root);
    }

    private static SceneObject BuildPlayerBoat()
    {
        var root = Item<EditorLive, GenericVertexEditor>("PlayerIcon");
        var hull = root.AddChild("Hull");
        hull.LocalPosition = Vector3.Up * 1.5f * PickHeightUnits;
        // The hull is already at 1.5 * 20 = 30, above the symbols at 20. AddPatch lifts the
        // picture by another 20, so the next statement sets its position back to zero.
        var picture = AddPatch(hull, PlanArt.Ink(Color.White, PlanArt.AnnotationOrder, PlanArt.Hull()), BoatPictureUnits, BoatPictureUnits);
        (picture.LocalPosition, picture.LocalRotation) = (Vector3.Zero, PlanArt.Upright);
        return root.With(new ScreenIcon { myRenderer = picture.Require<View>() });
    }

    private static SceneObject Line(string name, float tiling)
    {
        var root = Item<EditorLine, LineVertexEditor>(name).With(new LineView { MinPixels = 2f });
        (root.Require<EditorLine>().Tiling, root.Require<EditorLine>().SelectRange) = (new Vector2(tiling), 4f);
        return root;
    }

    /// <summary>
    /// Handles and highlight start disabled, so a new item shows neither until they are enabled.
    /// The type test is exact: GenericVertexEditor itself gets the collar, while a subclass of it
    /// would get the centre handle, as lines and contours do.
    /// </summary>
    private static SceneObject Item<TItem, THandles>(string name)
        where TItem : _EditorDisplay, new()
        where THandles : VertexEditor, new() => new SceneObject(name) { Layer = Layer.Plan }.With(
            new TItem(),
            new THandles
            {
                PointTemplate = PlanHandles.Vertex,
                CenterTemplate = typeof(THandles) == typeof(GenericVertexEditor) ? PlanHandles.Collar : PlanHandles.Centre,
                Enabled = false,
            },
            new AnnotateBounds { Annotator = PlanHandles.Highlight, IntensityLow = 0.15f, IntensitySpeed = 3f, Enabled = false });

    private static SceneObject Badged(SceneObject root, Material material)
    {
        var badge = AddPatch(root, material, BadgeUnits, BadgeUnits).With(new MaintainpVisualSize());
        badge.LocalRotation = PlanArt.Upright;
        return root.With(new EditorPoint_Unrotated { VisibleThing = badge });
    }

    /// <summary>
    /// The quad and the collider share one width and length, so the area that takes a click is the
    /// area that is drawn. Berth and BuildPlayerBoat overwrite the position set here.
    /// </summary>
    private static SceneObject AddPatch(SceneObject parent, Material material, float width, float length)
    {
        var patch = parent.AddChild("Symbol");
        patch.LocalPosition = Vector3.Up * PickHeightUnits;
        return patch.With(PlanArt.Quad(material, width, length), new Collider(new BoxShape(new Vector3(width, 0.1f, length))));
    }
}
