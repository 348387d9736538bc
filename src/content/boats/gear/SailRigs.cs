/*
 * Fits a boat with a main sail and a genoa, all under one "Rig" child. For each sail, AddBoom
 * hinges a boom to the boat's body, AddCloth hangs the cloth on it, and a rig component receives
 * the sheets and the points they run between. The sail plan is turned into world units once, in
 * the constructor, while the models of RigModels are in metres and are scaled up by AddModel. The
 * cloth starts inactive, whereas the sail bag and the furled genoa are there from the start.
 */
namespace Fairlead.Content;

/// <summary>A yacht's running rig: for each sail a hinged boom, the cloth, the sheets, and what shows while the sail is stowed.</summary>
internal sealed class SailRigs
{
    private const float Scale = PlayerBoatTemplates.UnitsPerMetre;

    /// <summary>World units between the main sail and its spars.</summary>
    private const float SparClearance = 0.16f;

    /// <summary>Turns a frame with y up and z forward into a boom's, with y aft and z down. It is its own inverse.</summary>
    private static readonly Quaternion BoomFrame = Quaternion.LookAlong(Vector3.Down, Vector3.Back);

    /// <summary>
    /// Has no colour of its own: each rope's view sets one, so all sheets share this material.
    /// </summary>
    private static readonly Material Sheet = new() { Name = "Sheet", Smoothness = 0.05f };

    private readonly SceneObject _boat;
    private readonly SceneObject _rig;
    private readonly SailPlan _plan;
    private readonly BoatParam _config;

    /// <summary>
    /// Dividing by the reciprocal multiplies the normalised plan by the boat's size in world units.
    /// The model must have a rig.
    /// </summary>
    private SailRigs(SceneObject boat, BoatModel model, BoatParam config) =>
        (_boat, _rig, _plan, _config) = (boat, boat.AddChild("Rig"), model.Rig!.DividedBy(Vector3.One / (model.Size * Scale)), config);

    /// <summary>
    /// The boat must already have its Body, which the hinges connect to.
    /// </summary>
    public static void AddTo(SceneObject boat, BoatModel model, BoatParam config)
    {
        // An empty mask: a boom's collider hits nothing, not even the boat that carries it.
        Physics.SetLayerCollidesOnlyWith(Layer.Boom, 0);
        var rigs = new SailRigs(boat, model, config);
        rigs.AddMainSail();
        rigs.AddGenoa();
    }

    /// <summary>
    /// The place is in the parent's axes, and the point takes over the parent's layer.
    /// </summary>
    private static SceneObject AddPoint(SceneObject parent, string name, Vector3 place) =>
        parent.AddChild(new SceneObject(name) { Layer = parent.Layer, LocalPosition = place });

    /// <summary>
    /// For models built in metres, which is why callers divide their world lengths by Scale.
    /// </summary>
    private static SceneObject AddModel(SceneObject parent, SceneObject model)
    {
        parent.AddChild(model).SetLayerOfTree(Layer.Player);
        model.LocalScale = new Vector3(Scale);
        return model;
    }

    private void AddMainSail()
    {
        var foot = Vector3.Distance(_plan.Gooseneck, _plan.BoomEnd);
        // Of the three clearances, 0.48 in all, one lifts the cloth off the boom and two stay free
        // below the masthead.
        var luff = _plan.MastHead.Y - _plan.Gooseneck.Y - 3f * SparClearance;
        var (rig, boom, spars) = AddBoom(SailType.Main, _plan.Gooseneck, Quaternion.Identity);
        AddModel(spars, RigModels.Boom(foot / Scale));
        var bag = boom.SceneObject.Add(new SailBoom { LacyBag = AddModel(spars, RigModels.SailBag(foot / Scale)) });

        // The cloth ends two clearances short of the boom's end, but its centre is taken from the
        // boom's full length.
        var cloth = AddCloth(spars, SailType.Main, boom, foot, SailModels.Main(luff, foot - 2f * SparClearance));
        cloth.With(new SailBagSwitch { Boom = bag }).LocalPosition = Vector3.Up * SparClearance;
        // The block hangs just under the boom, as far aft of the gooseneck as the traveller is, so
        // the two line up when the boom is amidships.
        rig.Add(new MainSailRig
        {
            MountPointOnBoom = AddPoint(spars, "SheetBlock", new Vector3(0f, -SparClearance, _plan.MainSheet.Z - _plan.Gooseneck.Z)),
            MountPointOnBoat = AddPoint(_rig, "Traveller", _plan.MainSheet),
            Sheet = AddSheet("MainSheet", 0x2B62B8),
        });
    }

    private void AddGenoa()
    {
        var stay = _plan.GenoaHead - _plan.GenoaTack;
        var rake = Quaternion.Between(Vector3.Up, stay);
        // Turned back into the stay's own frame, where the luff is the y axis, as the sail's cut
        // and the spars' child expect.
        var clew = rake.Inverted * (_plan.GenoaClew - _plan.GenoaTack);
        var (rig, boom, spars) = AddBoom(SailType.Genoa, _plan.GenoaTack, rake);
        // The clew lies aft, where z is negative, so the sign is changed to get a length.
        var cloth = AddCloth(spars, SailType.Genoa, boom, -clew.Z, SailModels.Genoa(stay.Length(), clew));
        // The plan holds one sheet block, used as it is for starboard and mirrored across the
        // centreline for port.
        rig.Add(new GenuaRig
        {
            MountPointOnBoom = AddPoint(cloth, "Clew", clew),
            MountPointOnBoatRight = AddPoint(_rig, "StarboardBlock", _plan.GenoaSheet),
            MountPointOnBoatLeft = AddPoint(_rig, "PortBlock", _plan.GenoaSheet with { X = -_plan.GenoaSheet.X }),
            SheetRight = AddSheet("StarboardSheet", 0x2E9B5F),
            SheetLeft = AddSheet("PortSheet", 0xC4262E),
        });

        // Hangs on the rig and not on the boom, so it stays along the stay when the boom swings.
        var furled = AddModel(_rig, RigModels.FurledGenoa(stay.Length() / Scale)).With(new FurlingGenua());
        (furled.LocalPosition, furled.LocalRotation) = (_plan.GenoaTack, rake);
    }

    /// <summary>Returns the rig's object, its boom, and a child of the boom with y up the hinge and z forward.</summary>
    private (SceneObject Rig, Body Boom, SceneObject Spars) AddBoom(SailType sail, Vector3 hinge, Quaternion rake)
    {
        var setup = _config.SetupOf(sail);
        var rig = AddPoint(_rig, sail.ToString(), hinge);
        // The boom's z axis points down the hinge. The spars below are turned by BoomFrame again,
        // which cancels it and leaves them with the rake alone.
        rig.LocalRotation = rake * BoomFrame;
        // The hinge can serve unchanged as an anchor on the boat because "Rig" sits unmoved at the
        // boat's origin.
        var boom = rig.AddChild(new SceneObject("Boom") { Layer = Layer.Boom }).With(
            new Body { Mass = setup.BoomMass, AngularDrag = 2f },
            new Collider(setup.BoomShape()),
            new HingeJoint { ConnectedBody = _boat.Require<Body>(), ConnectedAnchor = hinge, Axis = Vector3.Forward, UseLimits = true });
        var spars = boom.AddChild(new SceneObject("Spars") { Layer = Layer.Player, LocalRotation = BoomFrame });
        return (rig, boom.Require<Body>(), spars);
    }

    private static SceneObject AddCloth(SceneObject spars, SailType sail, Body boom, float chord, SceneObject surface)
    {
        var cloth = spars.AddChild(new SceneObject("Cloth") { Layer = Layer.Player, Active = false });
        cloth.AddChild(surface).Layer = Layer.Player;
        // A child of the spars and not of the cloth, so it stays active while the cloth is off.
        var centre = AddPoint(spars, "Centre", Vector3.Back * (chord / 2f));
        return cloth.With(new SailCloth { SailType = sail, RbodyBoom = boom, SailCenterPoint = centre });
    }

    /// <summary>
    /// Each call makes a separate rope object with its own view and returns the component that the
    /// rig is to hold.
    /// </summary>
    private SheetRope AddSheet(string name, uint colour) => _rig.AddChild(name)
        .With(new LineView { Material = Sheet, Color = Color.Hex(colour), Width = 0.045f, MaxDistance = 120f })
        .Add<SheetRope>();
}
