/*
 * Turns a JSON item into the points of a flow spline and tunes the ripples that go with it.
 * OnReceiveJSON parses the item for SetSplinePoints, which looks up the ripples, rebuilds the
 * points and applies the wave settings. A config change repeats only that last step, and does
 * nothing until SetSplinePoints has found the ripples.
 */
namespace Fairlead.Game;

/// <summary>An area of current, built from the scene editor's flow item.</summary>
public sealed class WaterFlowController : Component, IJSONReceiver, IRemoteConfigDatasource
{
    /// <summary>Carries a <see cref="FlowPoint"/>.</summary>
    public required Template PointTemplate;

    /// <summary>How strongly the current ripples the water, as a wind speed in km/h.</summary>
    public float WaveIntensity = 20f;

    private CurrentRipples? _wavesFFT;

    public void OnReceiveJSON(JsonNode N, float worldScale)
    {
        var speed = N["speed"].AsFloat;
        // Each point is an x, z pair at height 0: [3, 4] becomes (3, 0, 4). The query is lazy, so
        // it runs in BuildFlow's loop.
        var points = N["points"].Items.Select(point => new FlowSplinePoint(new Vector3(point[0].AsFloat, 0f, point[1].AsFloat), speed));
        SetSplinePoints(points, N["width"].AsFloat / worldScale);
    }

    public void SetSplinePoints(IEnumerable<FlowSplinePoint> points, float width)
    {
        _wavesFFT = SceneObject.GetBelow<CurrentRipples>(includeInactive: true);
        if (SceneObject.GetBelow<FlowSpline>(includeInactive: true) is { } flow)
        {
            BuildFlow(flow.SceneObject, points, width);
        }

        SetUpWaves();
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca) => SetUpWaves();

    private void BuildFlow(SceneObject flow, IEnumerable<FlowSplinePoint> points, float width)
    {
        // The spline stays inactive while its points are swapped, and wakes with the full set.
        flow.Active = false;
        foreach (var child in flow.Children)
        {
            child.DestroyNow();
        }

        foreach (var point in points)
        {
            var placed = PointTemplate.Spawn(flow);
            (placed.LocalPosition, placed.LocalRotation, placed.Active) = (point.LocalPosition, Quaternion.Identity, true);
            var data = placed.Require<FlowPoint>();
            (data.FlowVelocity, data.RadiusMultiplier) = (point.FlowSpeed, width);
        }

        flow.Active = true;
    }

    private void SetUpWaves()
    {
        _wavesFFT?.Enabled = WaveIntensity > 0f;
        _wavesFFT?.WindSpeedKmh = WaveIntensity;
    }
}
