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
            var footprint = EditEngine.GetCompleteBoundsForTransform(SceneObject);
            if (OverlapsAnother(footprint, item.getGroup()))
            {
                Annotate(footprint);
                yield return Wait.Seconds(Interval);
            }

            AnnotateOff();
            yield return Wait.Seconds(Interval);
        }
    }

    private bool OverlapsAnother(Bounds footprint, string group) => EditEngine.Instance.GetAllRootObjects(group)
        .Exists(other => other != SceneObject && footprint.Intersects(EditEngine.GetCompleteBoundsForTransform(other)));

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
