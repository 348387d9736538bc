/*
 * Counts, for each object, the colliders inside a stretch of water, and fires a signal and a help
 * chapter on entry. The boat reports its colliders through OnColliderEnter and OnColliderExit, and
 * BerthWatch reads the count through isInsideMe. OnReceiveJson sets the area up from a scene
 * record and fits its width to the boat, while a separate routine shows or hides the pointer by
 * the boat's distance.
 */
namespace Fairlead.Game;

/// <summary>A stretch of water that fires a signal and starts a help chapter when the player's boat enters it.</summary>
public sealed class TriggerArea : Component, IJSONSerializer, ICollisionTrigger
{
    private const float DefaultPointerDistance = 20f;
    private const float PointerCheckSeconds = 5f;
    private const float WidthPerMetreOfBeam = 0.25f;

    /// <summary>Guides the boat from afar, and is hidden nearer than <see cref="HidePointerDistance"/>.</summary>
    public SceneObject? Pointer;

    public float HidePointerDistance = DefaultPointerDistance;

    /// <summary>The visible shape. It lies flat, and its object's scale is the area's width (x) and length (y).</summary>
    public MeshView? Area;

    public string HelpChapter = "";
    public string FireSignal = "";
    public bool HelpReset;
    public bool Once;
    public bool Immediate;

    /// <summary>
    /// A boat may have several colliders: with two in and one out again the count is 1, and the
    /// boat is still inside.
    /// </summary>
    private readonly Dictionary<SceneObject, int> InsideCount = [];
    private bool _triggered;
    private Routine? _pointerWatch;

    public bool isInsideMe(SceneObject candidate) => InsideCount.GetValueOrDefault(candidate) > 0;

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        Area?.Enabled = record["Area"].AsFloat > 0f;
        HidePointerDistance = record.Has("HidePointerDistance") ? record["HidePointerDistance"].AsFloat : DefaultPointerDistance;
        Pointer?.Active = false;
        RestartPointerWatch();
        if (record["Pointer"].AsFloat > 0f)
        {
            Pointer?.Active = true;
        }

        FitToBoat(record);
        HelpChapter = record["Chapter"].Text;
        HelpReset = record["Reset"].AsFloat > 0f;
        Immediate = record["Immediate"].AsFloat > 0f;
        Once = record["Once"].AsFloat > 0f;
        FireSignal = record["Fire"].Text;
        // This can only switch the object off: one that is already inactive stays so, whatever the
        // record says.
        SceneObject.Active &= record["Hidden"].AsFloat <= 0f;
    }

    public void OnRequestJson(JsonNode record)
    {
        record["Area"] = Area is { Enabled: true } ? 1 : 0;
        record["HidePointerDistance"] = HidePointerDistance;
        record["Pointer"] = Pointer is { Active: true } ? 1 : 0;
        record["Size"] = (Area?.SceneObject.LocalScale ?? Vector3.One) * WorldTool.Length_WorldToInternal(1f);
        record["Chapter"] = HelpChapter;
        record["Immediate"] = Immediate ? 1 : 0;
        record["Once"] = Once ? 1 : 0;
        record["Hidden"] = SceneObject.Active ? 0 : 1;
        record["Fire"] = FireSignal;
    }

    public void OnColliderEnter(Collider myCollider, SceneObject other)
    {
        // Counted before the Once test, so that isInsideMe stays right after the trigger has been
        // used up.
        InsideCount[other] = InsideCount.GetValueOrDefault(other) + 1;
        if (Once && _triggered)
        {
            return;
        }

        _triggered = true;
        if (FireSignal.Length > 0)
        {
            Signal.Fire(FireSignal);
        }

        if (HelpChapter.Length > 0)
        {
            if (HelpReset)
            {
                HelpController.Reset();
            }

            Log.Info($"trigger area {myCollider.SceneObject.Name}: {other.Name} run helpchapter: {HelpChapter}");
            HelpController.RunChapter(HelpChapter, Immediate);
        }
    }

    public void OnColliderExit(Collider myCollider, SceneObject other)
    {
        // An exit without a counted entry is ignored, which keeps the count from going below 0.
        if (isInsideMe(other))
        {
            InsideCount[other]--;
        }
    }

    protected override void OnEnable() => RestartPointerWatch();

    private void FitToBoat(JsonNode record)
    {
        if (Area?.SceneObject is not { } shape)
        {
            return;
        }

        var size = record.Has("Size") ? record["Size"].AsVector3 * WorldTool.Length_InternalToWorld(1f) : shape.LocalScale;
        // A beam of 4 metres gives 0.25 * 4 = 1 and leaves the width as it is; a beam of 6 makes
        // it 1.5 times as wide. Without a boat the factor is 1. The length is not fitted to the
        // boat.
        var widthFactor = Player.GetBoatFloat() is { } boat ? WidthPerMetreOfBeam * boat.GetBoatConfig().RealSize.X : 1f;
        shape.LocalScale = size with { X = size.X * widthFactor };
    }

    private void RestartPointerWatch()
    {
        // The old routine is stopped first, so that only one runs. Whether there is a distance to
        // watch is decided only here, so a change from 0 needs another call. An inactive object
        // gets its watch from OnEnable.
        StopRoutine(_pointerWatch);
        _pointerWatch = HidePointerDistance > 0f && SceneObject.IsActiveInWorld ? StartRoutine(tick()) : null;
    }

    private IEnumerator<Wait> tick()
    {
        while (true)
        {
            // Without a boat the pointer stays as it was.
            if (Player.GetPlayer() is { } boat)
            {
                Pointer?.Active = Vector3.Distance(boat.Position, SceneObject.Position) >= HidePointerDistance;
            }

            yield return Wait.Seconds(PointerCheckSeconds);
        }
    }
}
