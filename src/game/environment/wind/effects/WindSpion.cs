namespace Fairlead.Game;

/// <summary>A streamer: a short chain of jointed points that hangs from its object on a body, and that the wind blows out.</summary>
public sealed class WindSpion : Component
{
    private const float ForceIntervalSeconds = 2f;
    private const float MassGrowth = 1.1f;

    public int NumberOfPoints = 2;
    public float DistanceBetweenPoints = 0.5f;

    /// <summary>A body with a joint.</summary>
    public required Template SpionPoint;

    /// <summary>The force on the tip for each knot.</summary>
    public float WindSpeedScale = 0.1f;

    public Color Color = Color.White;

    private readonly List<SceneObject> Points = [];
    private LineView _line = null!;
    private SteadyForce? WindVector;

    public void Create()
    {
        Delete();
        var previous = SceneObject.GetAbove<Body>()!;
        for (var i = 0; i < NumberOfPoints; i++)
        {
            previous = AddPoint(i, previous);
        }

        WindVector = previous.SceneObject.Add<SteadyForce>();
        _line.PointCount = NumberOfPoints + 1;
    }

    public void Delete()
    {
        Points.FindAll(point => point.Exists()).ForEach(point => point.Destroy());
        Points.Clear();
        WindVector = null;
    }

    protected override void OnStart()
    {
        _line = SceneObject.Require<LineView>();
        _line.Color = Color;
        Create();
        StartRoutine(FollowWind());
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnLateFrame()
    {
        // A joint would take many seconds to haul the points after a carrier that was simply put elsewhere.
        if (Points.Count > 0 && Vector3.Distance(Points[0].Position, SceneObject.Position) > 2f * NumberOfPoints * DistanceBetweenPoints)
        {
            Create();
        }

        _line.Points[0] = SceneObject.Position;
        for (var i = 0; i < Points.Count; i++)
        {
            _line.Points[i + 1] = Points[i].Position;
        }
    }

    protected override void OnDestroy()
    {
        Delete();
        BoatFloat.onNotification -= OnBoat;
    }

    private Body AddPoint(int index, Body previous)
    {
        var point = SpionPoint.Spawn();
        point.Position = SceneObject.PointToWorld(Vector3.Down * DistanceBetweenPoints * (index + 1));
        Points.Add(point);
        var (joint, body) = (point.Require<Joint>(), point.Require<Body>());
        joint.Anchor = Vector3.Forward * DistanceBetweenPoints / 2f;
        (joint.ConnectedAnchor, joint.ConnectedBody) = (-joint.Anchor, previous);
        body.Mass *= MathF.Pow(MassGrowth, index);
        if (index == 0)
        {
            // The carrier takes the streamer along, and feels nothing of it.
            (joint.ConnectedAnchor, joint.ConnectedMassScale) = (previous.SceneObject.PointToLocal(SceneObject.Position), 0f);
        }

        return body;
    }

    private IEnumerator<Wait> FollowWind()
    {
        while (true)
        {
            WindVector?.Force = (WeatherControl.Instance?.GetWind() ?? Vector3.Zero) * WindSpeedScale;
            yield return Wait.Seconds(ForceIntervalSeconds);
        }
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.Teleported)
        {
            Create();
        }
    }
}
