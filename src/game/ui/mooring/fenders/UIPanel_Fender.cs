/*
 * Turns touches into goals for the fenders and keeps a pair of icons for each. _build makes the
 * icons when there are none, they outlast a closing of the panel, and _clean drops them when the
 * boat destroys its fenders. While the panel is active, touchNotification passes a new touch to
 * Grab and the later ones of that finger to Lead; both set a UIFender's destPos and call its move,
 * which does the carrying. A finger that rests on an icon opens the one properties panel that the
 * fenders share.
 */
namespace Fairlead.Game;

/// <summary>Where the user puts the fenders out, drags them along the hull, and holds one to change its height.</summary>
public sealed class UIPanel_Fender : UIPanel_BoatTop
{
    public const string IconTemplate = "DynamicTemplates/UIFenderDrag-";
    public const string SwitchName = "FendersOn";

    private const float HoldSeconds = 1f;
    private const float SmallIconScale = 0.5f;

    /// <summary>A share of the beam.</summary>
    private const float OutwardStep = 0.02f;

    public UIFenderPropsPanel FenderPropertiesPanel = null!;

    /// <summary>The parent of the icons.</summary>
    public SceneObject TempUIs = null!;

    private readonly List<UIFender> uifs = [];
    /// <summary>
    /// Marks the touches that Grab has claimed, so that Lead is not given a finger that belongs to
    /// another owner.
    /// </summary>
    private int MyTouchOwner;
    private Routine? __noDragChecker;

    public void TapFendersActive(bool isOn)
    {
        Log.Info($"{SwitchName}: {isOn}");
        Player.GetBoatFloat()?.UseFenders(isOn);
        _build();
    }

    protected override void SetupContent()
    {
        MyTouchOwner = MultiTouchControl.GetNextOwnerId();
        base.SetupContent();
    }

    protected override void HasBeenActivated(List<UIPanel> others)
    {
        base.HasBeenActivated(others);
        MultiTouchControl.onNotification += touchNotification;
        _build();
        Signal.Fire("fender-panel-open");
    }

    protected override void WillResign()
    {
        MultiTouchControl.onNotification -= touchNotification;
        ShowStickies();
    }

    protected override void GotBoatMessage(BoatFloat.BoatMessage msg, BoatFloat boat)
    {
        if (msg == BoatFloat.BoatMessage.DestroyFenders)
        {
            _clean();
        }
        else if (msg == BoatFloat.BoatMessage.Teleported)
        {
            // A new scene brings new fenders, and an open panel would be left with no icons.
            Hide();
        }
    }

    private void _build()
    {
        if (Player.GetBoatFloat() is not { } boat)
        {
            return;
        }

        // The switch shows what the boat reports, which need not be what was just asked of it.
        SceneObject.RequireBelow(SwitchName).Require<Toggle>().SetSilently(boat.FendersActive());
        if (uifs.Count == 0)
        {
            // The small icon goes first, as the mark of where the fender is, and the full-sized
            // one second, as the handle. Both start at the same point.
            uifs.AddRange(boat.GetFenders().Select(
                fender => new UIFender(this, fender, _createFenderSprite(fender, SmallIconScale), _createFenderSprite(fender, 1f))));
        }
    }

    private SceneObject _createFenderSprite(FenderInfo fender, float resize)
    {
        var (hull, point) = (fender.objectFloat, fender.fenderPoint);
        var icon = Assets.Require<Template>(IconTemplate + point.ModelName).Spawn(TempUIs);
        icon.Name = resize < 1f ? "FenderMark" : "FenderHandle";
        icon.LocalScale = new Vector3(new Vector2(size * resize * point.Radius), 1f);
        icon.LocalPosition = OnOutline(hull, transformPointOnBoatToPanelPosition(hull.GetUnscaled(fender.sceneObject.LocalPosition)));
        return icon;
    }

    private void _clean()
    {
        // A hold check that ran on would open the properties for a fender that is gone.
        StopRoutine(__noDragChecker);
        uifs.ForEach(fender => fender.DestroyIcons());
        uifs.Clear();
        FenderPropertiesPanel.Hide();
    }

    /// <summary>The panel position on the hull's outline that is nearest to another. One on the deck goes to the nearer side.</summary>
    private Vector3 OnOutline(ObjectFloat hull, Vector3 position)
    {
        var point = transformPanelPositionToPointOnBoat(position, hull.fenderDragY);
        // A lookup that gives back nearly the same point has not brought it to the outline, so the
        // point goes outwards in steps of 0.02 and is tried again: 0.30, 0.32, 0.34, until the
        // result lies at least 0.01 away or X reaches 1.
        while (MathF.Abs(point.X) < 1f && Vector2.Distance(hull.GetInterpolatedFenderPosition(point).XZ, point.XZ) < OutwardStep / 2f)
        {
            point.X += Maths.Sign(point.X) * OutwardStep;
        }

        return transformPointOnBoatToPanelPosition(hull.GetInterpolatedFenderPosition(point));
    }

    private void touchNotification(MTouch touch)
    {
        // A resting finger has to return before the hold check is stopped below, or no hold would
        // ever last its second. Any other phase, of any finger, ends the hold.
        if (touch.phase == FingerPhase.Stationary)
        {
            return;
        }

        StopRoutine(__noDragChecker);
        if (touch.phase == FingerPhase.Began)
        {
            Grab(touch);
        }
        else if (touch.ownerId == MyTouchOwner && uifs.Find(fender => fender.myTouch == touch.fingerId) is { } held)
        {
            Lead(held, touch);
        }
    }

    private void Grab(MTouch touch)
    {
        // A finger lifted while the panel was not listening leaves its number on a fender. Without
        // this, a new touch with that number could lead the wrong one.
        uifs.FindAll(fender => fender.myTouch == touch.fingerId).ForEach(fender => fender.myTouch = UIFender.NoTouch);
        if (uifs.Find(fender => fender.Handle.Require<WidgetRect>().ContainsScreenPoint(touch.beganPosition)) is { } held)
        {
            (touch.ownerId, held.myTouch, held.destPos) = (MyTouchOwner, touch.fingerId, held.Handle.LocalPosition);
            // The trip begins with the goal under the handle, so a drag that follows at once only
            // has to change destPos.
            held.move();
            __noDragChecker = StartRoutine(_noDragHoldCheck(held));
        }
        else if (SceneObject.Require<WidgetRect>().ContainsScreenPoint(touch.beganPosition))
        {
            // The camera hears of a touch first, and may have claimed it.
            touch.ownerId = MTouch.Blocked;
        }

        touch.blockFurtherUse();
    }

    private void Lead(UIFender held, MTouch touch)
    {
        if (touch.phase == FingerPhase.Moved)
        {
            // The handle follows the finger freely, even off the hull, while the goal keeps to the
            // outline.
            held.Handle.Position += new Vector3(touch.nowPosition - touch.lastPosition, 0f);
            held.destPos = OnOutline(held.Info.objectFloat, held.Handle.LocalPosition);
        }
        else
        {
            (held.myTouch, held.Handle.LocalPosition) = (UIFender.NoTouch, held.destPos);
            // Does nothing if the fender is still on its way, as Carry picks up the last goal by
            // itself; if it had arrived during the hold, this sends it off again.
            held.move();
        }
    }

    private IEnumerator<Wait> _noDragHoldCheck(UIFender held)
    {
        yield return Wait.RealSeconds(HoldSeconds);
        // Show comes first because it clears the auto-close time before the panel is enabled; the
        // slider is then set from the held fender.
        FenderPropertiesPanel.Show();
        FenderPropertiesPanel.SetParameters(held.Info.sceneObject.Require<Fender>());
    }
}
