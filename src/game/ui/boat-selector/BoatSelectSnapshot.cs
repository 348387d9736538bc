namespace Fairlead.Game;

/// <summary>A showroom out of sight: a row of boat models, and a camera that slides along it and draws the selector's picture.</summary>
public sealed class BoatSelectSnapshot : Component
{
    public SceneObject Boats = null!;

    /// <summary>World units from one model to the next.</summary>
    public float Distance = 25f;

    /// <summary>World units to which each hull is scaled, so that all of them fill the picture.</summary>
    public float HullLength = 15f;
    public float AnimationDuration = 0.25f;
    public Vector3 BoatRotation;
    public Camera MyCamera = null!;
    public Light MyLight = null!;
    public Color AmbientColor = Color.White;
    public SceneObject MyRig = null!;

    private int NumberOfBoats;
    private bool _first = true;
    private float currIdx;
    private bool _isPictureStale;

    public static BoatSelectSnapshot? Instance { get; private set; }

    public static void Initialize(List<BoatParam> boats) => Instance?.BuildRow(boats);

    public static void SelectItem(int i) => Instance?.SlideTo(i);

    public static void Stop() => Instance?.SceneObject.Active = false;

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.Active = false;
    }

    protected override void OnLateFrame()
    {
        if (_isPictureStale)
        {
            _isPictureStale = false;
            DrawInOwnLight();
        }
    }

    protected override void OnDestroy() => Instance = null;

    private void BuildRow(List<BoatParam> boats)
    {
        if (boats.Count != NumberOfBoats)
        {
            NumberOfBoats = boats.Count;
            foreach (var old in Boats.Children)
            {
                old.DestroyNow();
            }

            foreach (var (index, boat) in boats.Index())
            {
                AddModel(boat, index * Distance);
            }
        }

        SceneObject.Active = true;
    }

    private void AddModel(BoatParam boat, float x)
    {
        if (Player.GetBoatTemplate(boat.ConfigKey) is { } template)
        {
            var model = MeshCopy.Of(template.Root);
            (model.LocalPosition, model.LocalEuler) = (Vector3.Right * x, BoatRotation);
            model.LocalScale = new Vector3(HullLength / WorldTool.Length_MeterToWorld(boat.Size.Z));
            Boats.AddChild(model);
        }
    }

    private void SlideTo(int nextIdx)
    {
        var from = currIdx;
        TimedAnimation.Start(this, _first ? 0f : AnimationDuration, Move, () => currIdx = nextIdx);
        _first = false;

        void Move(float progress)
        {
            MyRig.LocalPosition = Vector3.Right * Distance * Maths.Lerp(from, nextIdx, progress);
            _isPictureStale = true;
        }
    }

    // Light is the same for all cameras, so the showroom's is on only for this one picture. That also keeps the night out.
    private void DrawInOwnLight()
    {
        var outdoors = (Lighting.AmbientSky, Lighting.AmbientEquator, Lighting.AmbientGround, Lighting.AmbientIntensity);
        Lighting.AmbientSky = Lighting.AmbientEquator = Lighting.AmbientGround = AmbientColor;
        (Lighting.AmbientIntensity, MyLight.Enabled) = (1f, true);
        MyCamera.Render();
        MyLight.Enabled = false;
        (Lighting.AmbientSky, Lighting.AmbientEquator, Lighting.AmbientGround, Lighting.AmbientIntensity) = outdoors;
    }
}
