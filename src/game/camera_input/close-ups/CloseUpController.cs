/*
 * Keeps a static set of shots, keyed by the name of their origin, which callers change through the
 * static methods. Cycle walks over a copy of it, moves this object to a shot's origin and aims the
 * camera below it, while OnLateFrame holds the aim between cuts. Adding a shot shows the view;
 * removing the last one hides it through HideIfEmpty, which also clears leftover temporary
 * objects. Crash shots create their own origin and target and expire through EndAfter.
 */
namespace Fairlead.Game;

/// <summary>A small second view that shows each registered close-up for a second in turn, and goes away when none is left.</summary>
public sealed class CloseUpController : Component
{
    private const float ShotSeconds = 1f;
    private const float CleanUpSeconds = 1f;
    private const float ClearanceUnits = 1f;

    /// <summary>Shots are registered by their origin's name, so one crash is shown at a time.</summary>
    private const string CrashOriginName = "CloseUpOrigin";

    public SceneObject ViewerImageObject = null!;
    public Label myLabel = null!;

    private static readonly OrderedDictionary<string, Shot> Shots = [];
    private static readonly List<SceneObject> TemporaryObjects = [];

    private readonly List<Shot> _round = [];
    private Camera myCamera = null!;

    public static CloseUpController? Instance { get; private set; }

    public SceneObject? CurrTarget { get; private set; }

    /// <summary>Does nothing if there is a shot from an origin of that name already.</summary>
    public static void MakeSnapshotFor(SceneObject origin, SceneObject target, string? labelKey)
    {
        // The label is translated once, at registration, and the shot then carries the finished
        // text.
        if (Shots.TryAdd(origin.Name, new Shot(origin, target, labelKey is null ? null : Localization.StringForKey(labelKey))))
        {
            Instance?.SetShown(true);
        }
    }

    public static void DisableSnapshotFor(SceneObject origin, SceneObject? target = null)
    {
        Shots.Remove(origin.Name);
        HideIfEmpty();
    }

    public static void DisableAll()
    {
        Shots.Clear();
        HideIfEmpty();
    }

    /// <summary>Looks back at the player's boat from beyond a point of impact, for some seconds of real time.</summary>
    public static void MakeTemporarySnapshotLookingToPlayer(
        Vector3 pointOfInterest, float offset, float height, float distance, float duration,
        CrashVisualiser.Type visualizer, string? labelKey)
    {
        if (Instance is not { } controller || Player.GetPlayer() is not { } boat)
        {
            return;
        }

        // The target floats above the impact and the effect is shifted down by as much: with an
        // offset of 2 the camera aims 2 units above the point while the effect sits on it.
        var target = MakeTemporary("CloseUpTarget", pointOfInterest + Vector3.Up * offset);
        CrashVisualiser.ShowAtObject(target, visualizer, Vector3.Down * offset);

        // Extends the line from boat to impact. With the boat at the origin, the impact at (0, 0,
        // 30), distance 10 and height 5, the origin lands at (0, 5, 40) and looks back across the
        // impact.
        var place = pointOfInterest + (pointOfInterest - boat.Position).Normalized * distance + Vector3.Up * height;
        // Ground below zero counts as zero, so the origin stays at least one unit above both:
        // ground at 12 lifts a place at 5 to 13.
        var ground = MathF.Max(DroneControl.GroundBelow(place, Layers.Mask(Layer.Land, Layer.Dock)), 0f);
        var origin = MakeTemporary(CrashOriginName, place with { Y = MathF.Max(place.Y, ground + ClearanceUnits) });
        MakeSnapshotFor(origin, target, labelKey);
        controller.StartRoutine(EndAfter(duration, origin, target));
    }

    public void ShowHelp() => HelpController.RunChapter("CloseupScreen", immediate: true);

    protected override void OnCreate()
    {
        Instance = this;
        myCamera = SceneObject.GetBelow<Camera>() ?? throw new InvalidOperationException("The close-up has no camera.");
        VEKScene.onNotification += OnScene;
    }

    protected override void OnEnable() => StartRoutine(Cycle());

    protected override void OnStart()
    {
        myLabel.Text = "";
        // Shots registered before the start keep the view open.
        HideIfEmpty();
    }

    protected override void OnLateFrame()
    {
        // Show aims only at the cut, so a moving target has to be followed here in every frame.
        if (CurrTarget.Exists())
        {
            myCamera.SceneObject.LookAt(CurrTarget.Position);
        }
    }

    protected override void OnDestroy()
    {
        Instance = null;
        VEKScene.onNotification -= OnScene;
    }

    private static void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.WillUnload)
        {
            // The shots are static and would otherwise outlive the scene whose objects they point
            // to.
            DisableAll();
        }
    }

    private static SceneObject MakeTemporary(string name, Vector3 position)
    {
        var temporary = World.Add(new SceneObject(name) { LocalPosition = position });
        TemporaryObjects.Add(temporary);
        return temporary;
    }

    private static IEnumerator<Wait> EndAfter(float seconds, SceneObject origin, SceneObject target)
    {
        yield return Wait.RealSeconds(seconds);
        target.Destroy(CleanUpSeconds);
        origin.Destroy();
        // Both leave the list before the shot is dropped, because dropping the last shot makes
        // HideIfEmpty destroy whatever is still listed.
        TemporaryObjects.Remove(target);
        TemporaryObjects.Remove(origin);
        DisableSnapshotFor(origin, target);
    }

    private static void HideIfEmpty()
    {
        if (Shots.Count > 0)
        {
            return;
        }

        Instance?.SetShown(false);
        Instance?.CurrTarget = null;
        TemporaryObjects.ForEach(temporary => temporary.Destroy(CleanUpSeconds));
        TemporaryObjects.Clear();
    }

    private void SetShown(bool isShown) => SceneObject.Active = ViewerImageObject.Active = isShown;

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            // Shots can be added or removed while the loop waits, and changing a dictionary during
            // its enumeration throws, hence the copy. Shots added meanwhile wait for the next
            // round.
            _round.Clear();
            _round.AddRange(Shots.Values);
            foreach (var shot in _round)
            {
                if (shot.Origin.Exists() && shot.Target.Exists())
                {
                    Show(shot);
                    yield return Wait.Seconds(ShotSeconds);
                }
                else if (Shots.GetValueOrDefault(shot.Origin.Name) == shot)
                {
                    // Reached only if the name still belongs to this very shot, so a newer one
                    // registered under the same name since the copy was taken survives.
                    DisableSnapshotFor(shot.Origin);
                }
            }

            // With no shots, or only dead ones, the loop above never yields; without this wait the
            // routine would spin forever within one frame.
            yield return Wait.EndOfFrame;
        }
    }

    private void Show(Shot shot)
    {
        CurrTarget = shot.Target;
        SceneObject.Position = shot.Origin.Position;
        myCamera.SceneObject.LookAt(shot.Target.Position);
        // A shot without a label leaves the previous text standing.
        myLabel.Text = shot.Label ?? myLabel.Text;
    }

    private readonly record struct Shot(SceneObject Origin, SceneObject Target, string? Label);
}
