namespace Fairlead.Content;

/// <summary>What a player's boat can touch things with: its hull, its keel and its propellers.</summary>
internal static class PlayerBoatColliders
{
    private const float PropellerRadiusMetres = 0.2f;
    private const float KeelWidthMetres = 0.25f;

    /// <summary>The keel's share of the boat's length.</summary>
    private const float KeelLength = 0.2f;

    public static void AddTo(BoatFloat boat, BoatModel model, SceneObject root)
    {
        boat.BodyColliders = [boat.BoatObject.Add(new Collider(new HullShape(model.CollisionHull)) { Surface = Surfaces.Hull })];
        AddKeel(boat.BoatObject, model);
        AddEcho(boat.BoatObject, model);
        AddPropellers(root, boat.PropellerColliderName, model);
    }

    // Traffic boats look out for the layer of other boats, not for the player's.
    private static void AddEcho(SceneObject hull, BoatModel model) =>
        hull.AddChild(new SceneObject("TrafficEcho") { Layer = Layer.Boat })
            .Add(new Collider(new HullShape(model.CollisionHull)) { IsTrigger = true });

    private static void AddKeel(SceneObject hull, BoatModel model)
    {
        var size = new Vector3(KeelWidthMetres / model.Size.X, model.Draft / model.Size.Y, KeelLength);
        hull.AddChild("ColliderKeel").Add(new Collider(new BoxShape(size, Vector3.Down * (size.Y / 2f))) { Surface = Surfaces.Hull });
    }

    // The template serves one engine and two, so the first collider reaches from the port propeller to a single one in the middle.
    private static void AddPropellers(SceneObject root, string name, BoatModel model)
    {
        var offset = model.Points.EngineOffset * model.Size.X;
        Add(-offset / 2f, offset);
        if (offset > 0f)
        {
            Add(offset, 0f);
        }

        void Add(float x, float extraWidth)
        {
            var size = new Vector3(2f * PropellerRadiusMetres + extraWidth, 2f * PropellerRadiusMetres, PropellerRadiusMetres);
            var propeller = root.AddChild(name).With(new Collider(new BoxShape(size * PlayerBoatTemplates.UnitsPerMetre)));
            propeller.LocalPosition = ((model.Points.Propeller * model.Size) with { X = x }) * PlayerBoatTemplates.UnitsPerMetre;
        }
    }
}
