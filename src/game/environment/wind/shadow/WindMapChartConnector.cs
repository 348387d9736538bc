namespace Fairlead.Game;

/// <summary>Spreads the wind map on its object over whatever the chart is about to show.</summary>
public sealed class WindMapChartConnector : Component, IRemoteConfigDatasource
{
    /// <summary>The grid grows in steps, so that it is not rebuilt for every nudge of the zoom.</summary>
    private const float GridStepUnits = 100f;

    public float Zoom = 1f;

    /// <summary>At a zoom factor of 1.</summary>
    public float GridSize = 400f;

    protected override void OnCreate() => NauticalChart.onNotification += OnChart;

    protected override void OnDestroy() => NauticalChart.onNotification -= OnChart;

    private void OnChart(NauticalChart.Message message, NauticalChart chart)
    {
        if (message == NauticalChart.Message.BeforeSnapshot)
        {
            var map = SceneObject.Require<WindMap>();
            map.SetZoom(chart.GetZoomFactor() * Zoom);
            map.GridSize = MathF.Ceiling(GridSize * chart.GetZoomFactor() / GridStepUnits) * GridStepUnits;
            map.SetCenter(chart.GetCenter());
        }
    }
}
