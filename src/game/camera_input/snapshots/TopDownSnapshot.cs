namespace Fairlead.Game;

/// <summary>A hidden rig that draws an object as seen from above, for icons and plans.</summary>
public sealed class TopDownSnapshot : Component
{
    private const string BoatName = "Boat";
    private const float BoatAspect = 0.3333f;

    public Camera MyCamera = null!;
    public Light MyLight = null!;

    public static TopDownSnapshot? Instance { get; private set; }

    /// <summary>Without a rotation the object's forward axis points up.</summary>
    public static void MakeTexture(SnapShotValues ssv, RenderTexture outTexture, float rotation) =>
        Instance?.Draw(ssv, outTexture, rotation);

    /// <summary>A picture of this width and of the object's own proportions.</summary>
    public static RenderTexture CreateNewTexture(SnapShotValues ssv, int size, float rotation)
    {
        var extent = ssv.GetParentScaledSize();
        var aspect = ssv.SceneObject.Name == BoatName ? BoatAspect : extent.X / extent.Z;
        var texture = new RenderTexture(size, (int)(size / aspect));
        MakeTexture(ssv, texture, rotation);
        return texture;
    }

    protected override void OnCreate()
    {
        Instance = this;
        MyCamera.Enabled = false;
    }

    protected override void OnStart() => SceneObject.Active = false;

    private void Draw(SnapShotValues ssv, RenderTexture target, float rotation)
    {
        Log.Info($"MakeTexture for {ssv.SceneObject.Name} as child of {SceneObject.Name}");
        SceneObject.Active = MyLight.Enabled = true;
        var copy = SceneObject.AddChild(MeshCopy.Of(ssv.SceneObject));
        (copy.LocalScale, copy.LocalPosition, copy.LocalRotation) = (ssv.GetParentScaledSize(), ssv.Offset, Quaternion.FromYaw(rotation));
        (MyCamera.Target, MyCamera.OrthographicSize) = (target, ssv.ProjectionSize);
        MyCamera.Render();
        copy.DestroyNow();
        SceneObject.Active = false;
    }
}
