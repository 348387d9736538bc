namespace Fairlead.Game;

/// <summary>
/// Draws the chart on request: a camera looks down on the printed sheet, the boat's symbol, and whatever its listeners put on the
/// chart's layer for the moment of the picture.
/// </summary>
public sealed class NauticalChart : Component
{
    private const float SceneSizeUnits = 120f;
    private const float CameraHeightUnits = 900f;
    private const float SheetHeightUnits = 1f;

    /// <summary>The plane is ten units square, and the camera's size is half of what it sees.</summary>
    private const float PlaneScalePerSize = 0.2f;

    public SceneObject? GameSceneRoot;
    public Camera MyCamera = null!;
    public SceneObject OceanPlane = null!;
    public SceneObject BoatShape = null!;

    /// <summary>Prints land, depths and docks onto the plane.</summary>
    public ChartSheet? Sheet;

    /// <summary>The camera's size at a zoom of 0.5.</summary>
    public float InitialSize = 1f;

    private float _zoomFactor = 1f;
    private float bsSize;

    public delegate void Notification(Message message, NauticalChart chart);

    public static event Notification? onNotification;

    public enum Message
    {
        BeforeSnapshot,
        AfterSnapshot,
    }

    public static NauticalChart? Instance { get; private set; }

    /// <summary>From 0 (close) to 1 (wide).</summary>
    public float Zoom { get; private set; } = 1f;

    /// <summary>The scale at which a symbol keeps its size on the picture.</summary>
    public float GetZoomFactor() => _zoomFactor;

    /// <summary>The heading that points up.</summary>
    public float GetRotation() => Maths.Wrap(Maths.Atan2(MyCamera.SceneObject.Up.X, MyCamera.SceneObject.Up.Z), 360f);

    public Vector3 GetCenter() => MyCamera.SceneObject.Position;

    public void SetZoom(float v)
    {
        var size = (v + 0.5f) * (v + 0.5f) * InitialSize;
        (Zoom, MyCamera.OrthographicSize, _zoomFactor) = (v, size, size * bsSize / InitialSize);
        BoatShape.LocalScale = new Vector3(_zoomFactor);
        OceanPlane.LocalScale = new Vector3(size * PlaneScalePerSize, 1f, size * PlaneScalePerSize);
        TakeSnapshotOfWorld(0);
        Signal.Fire("plotter-zoom-tap");
    }

    /// <summary>Moves to the position, turns the given share of the way to the heading, and takes the picture.</summary>
    public RenderTexture TakeSnapshotOfWorldAt(Vector3 position, float heading, float lerp, int texSize)
    {
        var eye = MyCamera.SceneObject;
        eye.SetPose(position with { Y = eye.Position.Y }, Maths.Lerp(eye.Rotation, LookingDown(heading), lerp));
        return TakeSnapshotOfWorld(texSize);
    }

    /// <summary>A size of 0 keeps the present one.</summary>
    public RenderTexture TakeSnapshotOfWorld(int texSize)
    {
        if (Enabled)
        {
            Notify(Message.BeforeSnapshot);
            if (texSize > 0 && texSize != MyCamera.Target!.Width)
            {
                MyCamera.Target = new RenderTexture(texSize, texSize);
            }

            Render();
            Notify(Message.AfterSnapshot);
        }

        return MyCamera.Target!;
    }

    protected override void OnCreate()
    {
        Instance = this;
        bsSize = BoatShape.LocalScale.X;
        CameraTool.CheckForTargetTexture(MyCamera);
        VEKScene.onNotification += OnScene;
    }

    protected override void OnStart() => SceneObject.Active = false;

    protected override void OnDestroy()
    {
        Instance = null;
        VEKScene.onNotification -= OnScene;
    }

    private static Quaternion LookingDown(float heading) => Quaternion.FromEuler(90f, heading, 0f);

    private static void Lay(SceneObject item, Vector3 position, float heading) =>
        item.SetPose(position with { Y = SheetHeightUnits }, Quaternion.FromYaw(heading));

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.HasLoaded && !scene.IsInSilentMode())
        {
            InitialSize = SceneSizeUnits;
            MyCamera.SceneObject.SetPose((GameSceneRoot?.Position ?? Vector3.Zero) with { Y = CameraHeightUnits }, LookingDown(0f));
            SetZoom(1f);
        }
    }

    private void Render()
    {
        var boat = Player.GetPlayer();
        Lay(OceanPlane, GetCenter(), GetRotation());
        Lay(BoatShape, boat?.Position ?? Vector3.Zero, boat?.Euler.Y ?? 0f);
        Sheet?.Print(new ChartView(GetCenter().XZ, GetRotation(), MyCamera.OrthographicSize, MyCamera.Target!.Width));
        BoatShape.Active = boat is not null;
        SceneObject.Active = true;
        MyCamera.Render();
        SceneObject.Active = false;
    }

    private void Notify(Message message)
    {
        try
        {
            onNotification?.Invoke(message, this);
        }
        catch (Exception exception)
        {
            Log.Warning(exception.ToString());
        }
    }
}
