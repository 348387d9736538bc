/*
 * Holds a list of markers and refreshes them from one routine, about ten times a second.
 * ClampToTransform adds a marker and starts the routine if it is not running; the routine ends by
 * itself once the list is empty. Each pass first moves and turns the markers, then gives those
 * that scale one common size. Markers leave by id or when their target or marker object is gone.
 */
namespace Fairlead.Game;

/// <summary>Keeps labelled markers hovering over their targets, facing the camera and large enough to read.</summary>
public sealed class Annotation : Component
{
    private const float UpdateSeconds = 0.1f;
    private const float SizePerUnitOfDistance = 0.1f;
    private const float EasingPerUpdate = 0.1f;
    private const float MaxSize = 7f;

    /// <summary>The marker templates, by <see cref="ObjectType"/>.</summary>
    public Template[] WorldObjects = [];

    public float HoverHeightY = 2f;
    public float HeightDistance = 1f;
    public float InWorldSize = 1f;

    private readonly List<AnnotationClamp> ClampList = [];
    private Routine? _update;

    public enum ObjectType
    {
        Sphere,
        Cube,
    }

    public static Annotation? instance { get; private set; }

    /// <summary>Marks a target. A marker that has this id already is returned unchanged.</summary>
    public AnnotationClamp ClampToTransform(SceneObject target, ObjectType type, string guid, bool asChild = false)
    {
        if (findByGuid(guid) is { } existing)
        {
            return existing;
        }

        // The enum value is the index into WorldObjects, so the templates must stand in the order
        // of ObjectType.
        var marker = WorldObjects[(int)type].Spawn(asChild ? target : null);
        marker.Position = target.Position;
        var clamp = new AnnotationClamp(marker, target, guid, asChild);
        ClampList.Add(clamp);
        // An ended routine does not resume, so the first marker after an empty spell needs a new
        // one.
        _update = _update is { IsRunning: true } ? _update : StartRoutine(SlowUpdate());
        return clamp;
    }

    public void UnclampFromGuid(string guid)
    {
        if (findByGuid(guid) is { } clamp)
        {
            Remove(clamp);
        }
    }

    public AnnotationClamp? findByGuid(string guid) => ClampList.Find(clamp => clamp.guid == guid);

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;

    private IEnumerator<Wait> SlowUpdate()
    {
        while (ClampList.Count > 0)
        {
            yield return Wait.Seconds(UpdateSeconds);
            if (Camera.Main is { } camera)
            {
                Rescale(FollowTargets(camera.SceneObject.Position));
            }
        }
    }

    /// <summary>Returns the size that suits the markers' distances.</summary>
    private float FollowTargets(Vector3 eye)
    {
        var size = 1f;
        for (var i = 0; i < ClampList.Count; i++)
        {
            var clamp = ClampList[i];
            if (!clamp.target.Exists() || !clamp.Marker.Exists())
            {
                Remove(clamp);
                // Removal shifts the list under the index, so the pass stops here; the markers
                // after this one wait for the next update.
                break;
            }

            clamp.UpdateLabel();
            var ownSize = Vector3.Distance(clamp.target.Position, eye) * SizePerUnitOfDistance;
            if (!clamp.AsChild)
            {
                // The first marker on a target has place 0 and hovers at HoverHeightY alone. With
                // the default fields and the camera 40 units off, ownSize is 4 and the second
                // hovers at 2 + 2 * 1 * 1 = 4.
                var height = HoverHeightY + MathF.Sqrt(ownSize) * HeightDistance * PlaceInStack(i);
                // Covers a tenth of the remaining gap at each update, so a marker glides after its
                // target.
                clamp.Marker.Position = Maths.Lerp(clamp.Marker.Position, clamp.target.Position + Vector3.Up * height, EasingPerUpdate);
            }

            clamp.Marker.LookAt(eye);
            // A running mean in which later markers weigh more: own sizes 2, 4 and 6 give 2, then
            // 3, then 4.5.
            size = i == 0 ? ownSize : (size + ownSize) / 2f;
        }

        return Maths.Clamp(size, 1f, MaxSize);
    }

    private int PlaceInStack(int index)
    {
        var below = 0;
        for (var i = 0; i < index; i++)
        {
            // Counts the markers on the same target that come earlier in the list, so their order
            // there decides the stacking.
            below += ClampList[i].target == ClampList[index].target ? 1 : 0;
        }

        return below;
    }

    private void Rescale(float size)
    {
        foreach (var clamp in ClampList)
        {
            if (clamp.AutoScale && clamp.Marker.Exists())
            {
                clamp.Marker.LocalScale = new Vector3(size * InWorldSize);
            }
        }
    }

    private void Remove(AnnotationClamp clamp)
    {
        clamp.Marker.Destroy();
        ClampList.Remove(clamp);
    }
}
