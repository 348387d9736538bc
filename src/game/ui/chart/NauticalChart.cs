namespace Fairlead.Game;

/// <summary>
/// Draws the chart on request: a camera looks down on the printed sheet, the boat's symbol, and whatever its listeners put on the
/// chart's layer for the moment of the picture. Unless it is wanted at once, the sheet is printed on a worker, and the picture is
/// taken when the print is done, from where the camera stood when it was asked for.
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

    /// <summary>Where the picture that is being printed was asked for.</summary>
    private Shot? _printing;

    /// <summary>A picture was asked for while another was being printed.</summary>
    private bool _printAgain;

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
    public RenderTexture TakeSnapshotOfWorldAt(Vector3 position, float heading, float lerp, int texSize, bool atOnce = false)
    {
        var eye = MyCamera.SceneObject;
        eye.SetPose(position with { Y = eye.Position.Y }, Maths.Lerp(eye.Rotation, LookingDown(heading), lerp));
        return TakeSnapshotOfWorld(texSize, atOnce);
    }

    /// <summary>
    /// A size of 0 keeps the present one. The texture shows the new picture at once when asked to, when its size changes, or when
    /// there is no sheet to print; otherwise from the frame in which its print is done.
    /// </summary>
    public RenderTexture TakeSnapshotOfWorld(int texSize, bool atOnce = false)
    {
        if (Enabled)
        {
            var resizes = texSize > 0 && texSize != MyCamera.Target!.Width;
            if (atOnce || resizes || Sheet is null || !ChartSheet.Prints)
            {
                SnapNow(resizes ? texSize : 0);
            }
            else
            {
                PrintLater();
            }
        }

        return MyCamera.Target!;
    }

    /// <summary>Takes the picture whose sheet has just been printed.</summary>
    public void ShowPrinted()
    {
        if (_printing is { } shot && Enabled)
        {
            var now = ShotNow();
            Aim(shot);
            Notify(Message.BeforeSnapshot);
            Render(printing: false);
            Notify(Message.AfterSnapshot);
            Aim(now);
        }

        _printing = null;
        if (_printAgain)
        {
            _printAgain = false;
            TakeSnapshotOfWorld(0);
        }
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

    private ChartView ViewNow() => new(GetCenter().XZ, GetRotation(), MyCamera.OrthographicSize, MyCamera.Target!.Width);

    private Shot ShotNow() => new(MyCamera.SceneObject.Position, MyCamera.SceneObject.Rotation, MyCamera.OrthographicSize, _zoomFactor);

    /// <summary>Puts the camera, the sea and the symbols back as they were for a picture.</summary>
    private void Aim(Shot shot)
    {
        if (shot == ShotNow())
        {
            return;
        }

        MyCamera.SceneObject.SetPose(shot.Position, shot.Rotation);
        (MyCamera.OrthographicSize, _zoomFactor) = (shot.Size, shot.ZoomFactor);
        BoatShape.LocalScale = new Vector3(shot.ZoomFactor);
        OceanPlane.LocalScale = new Vector3(shot.Size * PlaneScalePerSize, 1f, shot.Size * PlaneScalePerSize);
    }

    private void SnapNow(int newSize)
    {
        (_printing, _printAgain) = (null, false);
        Notify(Message.BeforeSnapshot);
        if (newSize > 0)
        {
            MyCamera.Target = new RenderTexture(newSize, newSize);
        }

        Render(printing: true);
        Notify(Message.AfterSnapshot);
    }

    private void PrintLater()
    {
        if (Sheet!.IsPrinting)
        {
            _printAgain = true;
            return;
        }

        _printing = ShotNow();
        Sheet.PrintLater(ViewNow());
    }

    private void Render(bool printing)
    {
        var boat = Player.GetPlayer();
        Lay(OceanPlane, GetCenter(), GetRotation());
        Lay(BoatShape, boat?.Position ?? Vector3.Zero, boat?.Euler.Y ?? 0f);
        if (printing)
        {
            Sheet?.Print(ViewNow());
        }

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

    /// <summary>Where the camera stood and how wide it looked.</summary>
    private readonly record struct Shot(Vector3 Position, Quaternion Rotation, float Size, float ZoomFactor);
}
