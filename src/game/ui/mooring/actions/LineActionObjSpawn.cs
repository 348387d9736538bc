namespace Fairlead.Game;

/// <summary>A planned line's button: a tap throws the line, and a long press lets the user pick its target.</summary>
internal sealed class LineActionObjSpawn(LineIntention line, float pos, SceneObject overlay)
    : LineActionObj(UIPanel_LineOverlay.ThrowTemplate, "LineActionSpawn-", line.guid, line.idx, pos, overlay)
{
    private const float LongPressSeconds = 0.5f;

    private Routine? _panelopener;
    private bool _blockclick;

    public LineIntention playerLine => line;

    public override void Setup()
    {
        uila.Setup(OnAction, line.GetIndexAsString, buildDistanceLabel, null);
        HelpController.RunChapter("SpawnButton");
    }

    public override void Refresh()
    {
        if (line.mountPointInfo.objectFloat.Exists())
        {
            uila.UpdateTransform(line.direction - line.mountPointInfo.objectFloat.SceneObject.Euler.Y);
        }
    }

    /// <summary>The line's best target is within reach of its cleat.</summary>
    public bool IsInReach => line.isDesiredMountPointInRange && line.desiredMountPoint is not null;

    /// <summary>
    /// Marks the line's target and invites the throw, or takes both back. The marker stands in the world whatever the screen shows,
    /// but a button that another panel has hidden is not told: the overlay tells it again when it comes back.
    /// </summary>
    public void ShowReach(bool isInReach)
    {
        var isShown = uiObj.IsActiveInWorld;
        if (isInReach && line.desiredMountPoint?.GetActualMountpointObject() is { } target)
        {
            Annotation.instance?.ClampToTransform(target, Annotation.ObjectType.Sphere, guid).SetLabel(line.GetIndexAsString());
            if (isShown)
            {
                uila.setUsable();
                uila.BlinkingOn();
            }
        }
        else
        {
            Annotation.instance?.UnclampFromGuid(guid);
            if (isShown)
            {
                uila.setUnusable();
                uila.BlinkingOff();
            }
        }
    }

    private string buildDistanceLabel() =>
        line.isDesiredMountPointInRange ? WorldTool.Length_WorldToMeter_Labeled(line.distanceToMountPoint) : "";

    private void OnAction(UILineAction.ActionMessage message)
    {
        var isThrow = message == UILineAction.ActionMessage.Click && !_blockclick;
        CancelTargetPanel();
        if (message == UILineAction.ActionMessage.Down)
        {
            _panelopener = AppControl.TryRunRoutine(OpenTargetPanel);
        }
        else if (isThrow)
        {
            LineManager.SpawnLine(line);
        }
    }

    private void CancelTargetPanel()
    {
        _panelopener?.Stop();
        _blockclick = false;
    }

    private IEnumerator<Wait> OpenTargetPanel()
    {
        yield return Wait.RealSeconds(LongPressSeconds);
        _blockclick = true;
        UIPanel_Proximity.PrepareSpawn(line);
    }
}
