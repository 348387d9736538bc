namespace Fairlead.Game;

/// <summary>The boat's track, with a point only where it bends. The chart always shows it, the world on request.</summary>
public sealed class TrackLine : Component, IRemoteConfigDatasource
{
    public float Interval = 5f;

    /// <summary>World units from the last fixed point within which no other is fixed.</summary>
    public float MinDistance = 10f;

    /// <summary>World units by which the track must bend for a point to be fixed.</summary>
    public float MinDeviation = 0.2f;

    public float WidthInWorld = 0.5f;

    /// <summary>At a zoom factor of 1.</summary>
    public float WidthOnChart = 5f;

    public int MaximumPoints = 500;

    private static TrackLine? _instance;

    private LineView lr = null!;
    private BoatFloat? bf;
    private Vector3 _last;
    private bool _showInWorld;

    public static void ShowInWorld(bool b)
    {
        _instance?._showInWorld = b;
        _instance?.ReturnToWorld();
    }

    public void Reset() => lr.Points.Clear();

    protected override void OnCreate()
    {
        _instance = this;
        lr = SceneObject.Require<LineView>();
        BoatFloat.onNotification += OnBoat;
        NauticalChart.onNotification += OnChart;
        ReturnToWorld();
    }

    protected override void OnEnable() => StartRoutine(KeepRecording());

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        _instance = null;
        BoatFloat.onNotification -= OnBoat;
        NauticalChart.onNotification -= OnChart;
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        bf = message == BoatFloat.BoatMessage.Destroyed ? null : boat;
        if (message == BoatFloat.BoatMessage.Teleported)
        {
            Reset();
        }
    }

    private void OnChart(NauticalChart.Message message, NauticalChart chart)
    {
        if (message == NauticalChart.Message.BeforeSnapshot)
        {
            (lr.Width, lr.Enabled, SceneObject.Layer) = (WidthOnChart * chart.GetZoomFactor(), true, Layer.Chart);
        }
        else
        {
            ReturnToWorld();
        }
    }

    private void ReturnToWorld() => (lr.Width, lr.Enabled, SceneObject.Layer) = (WidthInWorld, _showInWorld, Layer.Default);

    private IEnumerator<Wait> KeepRecording()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            RecordBoat();
        }
    }

    // A step that fails is logged, and the recording goes on with the next.
    private void RecordBoat()
    {
        try
        {
            if (bf.Exists())
            {
                Record(bf.SceneObject.Position.Flat);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Record(Vector3 place)
    {
        var points = lr.Points;
        if (points.Count > 0)
        {
            points[^1] = place;
            var isStraight = points.Count > 2 && WorldTool.DistanceOfPointToLine_y0(points[^3], place, points[^2]) < MinDeviation;
            if (isStraight || Vector3.Distance(place, _last) < MinDistance)
            {
                return;
            }

            if (points.Count >= MaximumPoints)
            {
                points.RemoveAt(0);
            }
        }

        points.Add(place);
        _last = place;
    }
}
