/*
 * Turns one finger's positions and phases into enter, exit, down, drag, up and click. Follow first
 * updates the hovered targets, then handles the phase, so Press can take its targets from _hovered
 * and Release can check there whether the finger is still over them. The pressed list lives from
 * Press to Release, and Forget takes destroyed targets out of it in between.
 */
namespace Fairlead.Host;

/// <summary>One finger's dealings with the widgets: what it is over, what it pressed, and what it scrolls.</summary>
internal sealed class PointerTrack(int fingerId)
{
    private const float ScrollThresholdUnits = 6f;

    private readonly List<PointerTarget> _pressed = [];
    private List<PointerTarget> _hovered = [];
    private List<PointerTarget> _previouslyHovered = [];
    private PointerEvent _pointer = new() { FingerId = fingerId };
    private ScrollView? _scrollable;
    private bool _isScrolling;

    public void Follow(Finger finger)
    {
        var isEdge = finger.Phase is FingerPhase.Began or FingerPhase.Ended;
        // Widgets come before colliders. The ray is cast only when a press begins, ends or is
        // under way, which spares it for idle moves.
        var hit = Widgets.At(finger.Position) ?? (isEdge || _pressed.Count > 0 ? ColliderAt(finger.Position) : null);
        Hover(hit, finger.Position);
        switch (finger.Phase)
        {
            case FingerPhase.Began: Press(hit); break;
            case FingerPhase.Moved: Drag(); break;
            case FingerPhase.Ended: Release(); break;
        }
    }

    public void Hover(SceneObject? hit, Vector2 position)
    {
        _pointer = _pointer with { Position = position, Delta = position - _pointer.Position };
        (_hovered, _previouslyHovered) = (_previouslyHovered, _hovered);
        // The lists have just traded places, so this refills the older one and leaves the last
        // targets for comparison, with no new list. A null hit empties it, and all that was
        // hovered gets its exit.
        CollectTargets(hit, _hovered);
        TellThoseMissing(_previouslyHovered, _hovered, PointerAction.Exit);
        TellThoseMissing(_hovered, _previouslyHovered, PointerAction.Enter);
    }

    /// <summary>A pressed widget that is destroyed gets its release now.</summary>
    public void Forget(PointerTarget target)
    {
        if (_pressed.Remove(target))
        {
            target.Receive(PointerAction.Up, _pointer);
        }
    }

    private static SceneObject? ColliderAt(Vector2 screenPoint) =>
        Camera.Frontmost is { } camera && Physics.CastRay(camera.ScreenRay(screenPoint), out var hit, camera.Far, camera.CullingMask)
            ? hit.SceneObject
            : null;

    private static void CollectTargets(SceneObject? hit, List<PointerTarget> targets)
    {
        targets.Clear();
        // The climb ends after the first enabled Control, whose own targets still count; a
        // disabled one lets the event rise further.
        for (var widget = hit; widget.Exists(); widget = widget.Get<Control>() is { Enabled: true } ? null : widget.Parent)
        {
            foreach (var component in widget.Components)
            {
                if (component is PointerTarget { IsLive: true } target)
                {
                    targets.Add(target);
                }
            }
        }
    }

    private void TellThoseMissing(List<PointerTarget> targets, List<PointerTarget> from, PointerAction action)
    {
        foreach (var target in targets)
        {
            if (!target.IsDestroyed && !from.Contains(target))
            {
                target.Receive(action, _pointer);
            }
        }
    }

    private void Press(SceneObject? hit)
    {
        _pointer = _pointer with { PressPosition = _pointer.Position, Delta = Vector2.Zero };
        _pressed.AddRange(_hovered);
        _isScrolling = false;
        // A pressed target that keeps drags rules out scrolling for this whole press.
        _scrollable = hit.Exists() && !_pressed.Exists(static target => target.KeepsDrags) ? hit.GetAbove<ScrollView>() : null;
        Widgets.Focus(_pressed.Find(static target => target is Control { IsUsable: true }) as Control);
        TellPressed(PointerAction.Down);
    }

    private void Drag()
    {
        if (_scrollable is { IsUsable: true, CanScroll: true })
        {
            // Once past the threshold, scrolling lasts until the next press, even if the finger
            // returns. At scale 2 the threshold is 12: pressed at y 100, a move to 108 scrolls by
            // 0, and one to 113 scrolls by its own 5, so the view does not jump.
            _isScrolling |= MathF.Abs(_pointer.Position.Y - _pointer.PressPosition.Y) > ScrollThresholdUnits * WidgetCanvas.Scale;
            _scrollable.DragBy(_isScrolling ? _pointer.Delta.Y : 0f);
        }

        TellPressed(PointerAction.Drag);
    }

    private void Release()
    {
        // The list is copied and cleared before any handler runs. A target destroyed by a handler
        // is then no longer found by Forget and does not get a second up.
        PointerTarget[] released = [.. _pressed];
        _pressed.Clear();
        foreach (var target in released)
        {
            target.Receive(PointerAction.Up, _pointer);
        }

        foreach (var target in released)
        {
            // Up goes to all that were pressed, but a click needs a target that is still live and
            // under the finger, and a press that did not scroll.
            if (!_isScrolling && target.IsLive && _hovered.Contains(target))
            {
                target.Receive(PointerAction.Click, _pointer);
            }
        }

        // A lifted finger is over nothing, whereas the mouse goes on hovering.
        if (fingerId != Fingers.MouseId)
        {
            Hover(null, _pointer.Position);
        }
    }

    private void TellPressed(PointerAction action)
    {
        // Counts by index because a handler may destroy a target, and Forget then removes it from
        // this list, which would make a foreach throw.
        for (var i = 0; i < _pressed.Count; i++)
        {
            if (_pressed[i].IsLive)
            {
                _pressed[i].Receive(action, _pointer);
            }
        }
    }
}
