namespace Fairlead.Game.SceneBuilder;

/// <summary>While enabled, puts a handle on each vertex of its item and one on the centre, all of a constant size on screen.</summary>
public abstract class VertexEditor : Component
{
    /// <summary>Above every item, so that a handle is drawn and hit first.</summary>
    private const float HandleHeightUnits = 50f;

    public Template PointTemplate = null!;
    public Template CenterTemplate = null!;

    /// <summary>A handle's width for each ten units of camera size.</summary>
    public float PointSize = 0.75f;

    private SceneObject? _points;
    private SceneObject? _centerPoint;
    private int[] _fixedVertices = [];
    private int _vertexCount;

    /// <summary>Names the vertices that get no handle from the next rebuild on.</summary>
    public void SetFixedVertexIndices(int[] indices) => _fixedVertices = indices;

    /// <summary>Moves the handles after their vertices, or makes them anew if the number of vertices has changed.</summary>
    public void TriggerUpdate()
    {
        if (_points is not null && getVertices().Count == _vertexCount)
        {
            PlaceHandles(_points);
        }
        else
        {
            NeedRedraw();
        }
    }

    public void NeedRedraw()
    {
        if (!IsLive)
        {
            return;
        }

        RemoveHandles();
        _points = SceneObject.AddChild("points");
        _points.LocalPosition = Vector3.Up * HandleHeightUnits;
        _vertexCount = getVertices().Count;
        for (var i = 0; i < _vertexCount; i++)
        {
            var handle = PointTemplate.Spawn(_points);
            (handle.Name, handle.Require<TouchPoint>().idx, handle.Active) = ($"VertexPoint-{i}", i, !_fixedVertices.Contains(i));
        }

        _centerPoint = CenterTemplate.Spawn(_points);
        _centerPoint.Name = "CenterPoint";
        PlaceHandles(_points);
        Rescale(EditCameraControl.Message.ZoomChanged, EditCameraControl.GetCamera());
    }

    public void RefreshCenter() => _centerPoint?.LocalPosition = SceneObject.PointToLocal(getCenter()).Flat;

    /// <summary>In the item's frame.</summary>
    protected abstract IReadOnlyList<Vector3> getVertices();

    /// <summary>In the world.</summary>
    protected virtual Vector3 getCenter() => SceneObject.Position;

    protected override void OnEnable()
    {
        EditCameraControl.onNotification += Rescale;
        EditCameraControl.TriggerNotification();
    }

    protected override void OnDisable()
    {
        RemoveHandles();
        EditCameraControl.onNotification -= Rescale;
    }

    private void RemoveHandles()
    {
        if (_points.Exists())
        {
            _points.Destroy();
        }

        _points = _centerPoint = null;
    }

    private void PlaceHandles(SceneObject container)
    {
        foreach (var (vertex, handle) in getVertices().Zip(container.Children))
        {
            handle.LocalPosition = vertex.Flat;
        }

        RefreshCenter();
    }

    private void Rescale(EditCameraControl.Message message, Camera camera)
    {
        var width = camera.OrthographicSize * PointSize / 10f;
        foreach (var handle in _points?.Children ?? [])
        {
            handle.LocalScale = new Vector3(width, 1f, width) * handle.LocalScale.Y;
        }
    }
}
