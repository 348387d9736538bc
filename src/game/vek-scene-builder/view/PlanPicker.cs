/*
 * Casts a ray straight down through the point and keeps the eligible hits between calls, with an
 * index that moves on by one each time. A changed stack or a handle starts the round afresh.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>Finds what lies under a point of the plan. A handle always wins; repeated taps go down through stacked items.</summary>
internal sealed class PlanPicker
{
    private const float RayStartUnits = 500f;
    private const float RayLengthUnits = 9999f;

    private List<SceneObject> _hitObjs = [];
    private int _hitIdx;
    private int _lastHitCount;

    public SceneObject? Pick(Vector3 point, int layers)
    {
        var hits = Physics.CastRayAll(new Ray(point + Vector3.Up * RayStartUnits, Vector3.Down), RayLengthUnits, layers)
            .ConvertAll(hit => hit.SceneObject);
        var handle = hits.Find(hit => hit.Get<TouchPoint>() is not null);
        // Drops hits that belong to no item or to a locked one.
        var candidates = (handle is null ? hits : [handle]).FindAll(hit => hit.GetAbove<_EditorDisplay>() is { IsLockedInParent: false });
        if (hits.Count != _lastHitCount || handle is not null || candidates.Count == 0 || !candidates.TrueForAll(_hitObjs.Contains))
        {
            (_hitObjs, _hitIdx, _lastHitCount) = (candidates, 0, hits.Count);
        }

        // An item that has dropped out, say by being locked, leaves the round. With A and B left,
        // successive calls return A, B, A.
        _hitObjs.RemoveAll(earlier => !candidates.Contains(earlier));
        return _hitObjs.Count == 0 ? null : _hitObjs[_hitIdx++ % _hitObjs.Count];
    }
}
