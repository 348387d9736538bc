namespace Fairlead.Game.SceneBuilder;

/// <summary>Blinks a warning over a top-level item while its footprint overlaps that of another of its group.</summary>
public sealed class AnnotateOverlap : Component
{
    private const float FirstCheckSeconds = 1f;

    public required Template AnnotatorTemplate;

    /// <summary>The seconds of each on and off phase.</summary>
    public float Interval = 0.3f;

    private static int _totalCt;

    private SceneObject? _annotator;

    /// <summary>Every item lowers the count in each cycle, so this flickers while anything overlaps.</summary>
    public static bool HasOverlaps => _totalCt > 0;

    protected override void OnEnable() => StartRoutine(Check());

    protected override void OnDisable()
    {
        StopAllRoutines();
        AnnotateOff();
        if (_annotator.Exists())
        {
            _annotator.Destroy();
        }

        _annotator = null;
    }

    private static IEnumerable<Bounds> FootprintsOf(SceneObject root) => root.GetAllBelow<_EditorDisplay>()
        .Select(item => item.SceneObject.GetBelow<View>())
        .OfType<View>()
        .Select(view => view.Bounds with { Center = view.Bounds.Center.Flat });

    private IEnumerator<Wait> Check()
    {
        yield return Wait.Seconds(FirstCheckSeconds);
        if (SceneObject.Get<_EditorDisplay>() is not { } item || !item.ImRoot())
        {
            Enabled = false;
            yield break;
        }

        while (true)
        {
            if (OverlapsAnother(item.getGroup()))
            {
                Annotate(EditEngine.GetCompleteBoundsForTransform(SceneObject));
                yield return Wait.Seconds(Interval);
            }

            AnnotateOff();
            yield return Wait.Seconds(Interval);
        }
    }

    // Item by item, since the box around a quay with its piers also covers the open water between them.
    private bool OverlapsAnother(string group)
    {
        var own = FootprintsOf(SceneObject).ToList();
        return EditEngine.Instance.GetAllRootObjects(group)
            .Where(other => other != SceneObject)
            .SelectMany(FootprintsOf)
            .Any(footprint => own.Exists(footprint.Intersects));
    }

    private void Annotate(Bounds footprint)
    {
        _totalCt++;
        _annotator ??= AnnotatorTemplate.Spawn();
        AnnotationSquare.LayOver(_annotator, footprint);
        _annotator.Active = true;
    }

    private void AnnotateOff()
    {
        _totalCt = Math.Max(_totalCt - 1, 0);
        if (_annotator.Exists())
        {
            _annotator.Active = false;
        }
    }
}
