namespace Fairlead.Content;

/// <summary>What the templates of moored and traffic boats have in common. Their root takes the hull's scale.</summary>
internal static class UnmannedHull
{
    /// <summary>Amidships, where the documents' buoyancy points balance, and a little under water.</summary>
    private static readonly Vector3 CentreOfMassUnits = new(0f, -0.4f, 0f);

    public static SceneObject Build(string key, BoatModel model, UnmannedBoatFloat boat)
    {
        var root = new SceneObject(key) { LocalScale = model.Size * WorldTool.Length_MeterToWorld(1f) };
        root.AddChild(model.Build());
        root.SetLayerOfTree(Layer.Boat);
        (boat.MountSurfaceObject, boat.PhysicsMaterialForCollider) = (root, Surfaces.Hull);

        // Drag comes only from the lift above this, and these hulls have no other resistance.
        boat.dragThreshold = 0f;
        return root.With(
            new Body { IsKinematic = true, FixedCenterOfMass = CentreOfMassUnits },
            new Collider(new HullShape(model.CollisionHull)) { Surface = Surfaces.Hull },
            new MountSurface_OtherBoat(),
            boat);
    }
}
