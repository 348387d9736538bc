namespace Fairlead.Game;

/// <summary>The button of a line that is out, which opens the panel for hauling, easing and casting off.</summary>
internal sealed class LineActionObjRelease(Rope rope, float pos, SceneObject overlay)
    : LineActionObj(UIPanel_LineOverlay.ReleaseTemplate, "LineActionRelease-", rope.guid, rope.GetIndex(), pos, overlay)
{
    public override void Setup()
    {
        uila.Setup(OnAction, rope.GetIndexAsString, null, rope);
        HelpController.RunChapter("ReleaseButton");
    }

    public override void Refresh()
    {
        if (rope.HasBothEnds)
        {
            var run = rope.gobB.Position - rope.gobA.Position;
            uila.UpdateTransform(-MathF.Atan2(run.X, run.Z) * Maths.RadiansToDegrees);
        }
    }

    private void OnAction(UILineAction.ActionMessage message)
    {
        if (message == UILineAction.ActionMessage.Click)
        {
            RopeControl.ToggleForRope(rope);
        }
    }
}
