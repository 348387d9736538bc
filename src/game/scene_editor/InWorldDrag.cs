/*
 * Claims a touch that begins on one of the object's colliders, then moves the object by the
 * finger's travel since that moment. The claim ties later moves to this object, even when the
 * finger leaves its colliders.
 */
namespace Fairlead.Game;

/// <summary>Lets a touch of the game's broadcast drag its object over the water, as seen by a camera that looks straight down.</summary>
public sealed class InWorldDrag : Component
{
    private int _myTouchOwner;
    private List<Collider> _myColliders = [];
    private Vector3 _offset0;
    private Vector3 _position0;

    protected override void OnStart()
    {
        _myTouchOwner = MultiTouchControl.GetNextOwnerId();
        _myColliders = SceneObject.GetAllBelow<Collider>();
        MultiTouchControl.onNotification += OnTouch;
    }

    protected override void OnDestroy() => MultiTouchControl.onNotification -= OnTouch;

    /// <summary>
    /// The camera's height serves as the depth, which puts the point at height 0 below it.
    /// </summary>
    private static Vector3 PointOnWater(MTouch touch) => CameraControl.GetMain() is { } camera
        ? camera.ScreenToWorld(new Vector3(touch.nowPosition, camera.SceneObject.Position.Y)).Flat
        : Vector3.Zero;

    private void OnTouch(MTouch touch)
    {
        if (touch is { phase: FingerPhase.Began, didHitSomething: true }
            && _myColliders.Contains(touch.hit.Collider) && touch.TryClaim(_myTouchOwner))
        {
            (_offset0, _position0) = (PointOnWater(touch), SceneObject.Position);
        }
        else if (touch.phase == FingerPhase.Moved && touch.ownerId == _myTouchOwner && touch.HasMoved(0f))
        {
            // Measured from the start of the drag, so the grabbed spot stays under the finger: x
            // 10, grabbed at 12 and dragged to 15, becomes 13.
            SceneObject.Position = _position0 + PointOnWater(touch) - _offset0;
        }
    }
}
