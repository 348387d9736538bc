/*
 * Lets a contour be reshaped by its vertices or dragged whole. One mesh is shared by the view, the
 * handles and the collider, and Setup fills it from the node. BeginEdit chooses a vertex or the
 * whole shape and notes the finger's offset, which MoveEdit takes off again at each move. The
 * provider has to be set before SetJSON, because Setup ends in save, which asks it for the colour.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>A filled contour of the terrain, held as a mesh. Its object carries a mesh view and may carry a collider.</summary>
public sealed class EditorShape : _EditorDisplay
{
    private const int WholeShape = -1;

    /// <summary>A mesh with more vertices than this is a fan, whose hub gets no handle.</summary>
    private const int QuadCorners = 4;

    /// <summary>How far from the finger a vertex is picked, at a camera size of <see cref="CamNormalScale"/>.</summary>
    public float SelectRange = 2f;

    public float CamNormalScale = 100f;

    /// <summary>Handed to the colour lookup.</summary>
    public int ColorLayer;

    private readonly Mesh _mesh = new();
    private int _currIdx = WholeShape;
    /// <summary>
    /// In the world while the whole shape is dragged, but in the item's frame while a vertex is.
    /// </summary>
    private Vector3 _dragOffset;

    public override void BeginEdit(Vector3 pos, _EditorDisplay ed, TouchPoint.Type touchType, int clickCount, int vertexIdx)
    {
        var finger = SceneObject.PointToLocal(pos).Flat;
        // The nearest vertex is looked up rather than taken from vertexIdx; if none is within
        // reach, the touch drags the whole shape.
        _currIdx = touchType == TouchPoint.Type.Vertex ? VertexNear(finger) : WholeShape;
        // Keeps the grabbed spot under the finger: a vertex at x = 3 touched at 3.5 gives 0.5, so
        // a move to 6.5 puts it at 6. It also keeps the vertex's own height.
        _dragOffset = _currIdx == WholeShape ? (pos - SceneObject.Position).Flat : finger - _mesh.Positions[_currIdx];
        Log.Info($"beginEdit {_currIdx} {_dragOffset}");
    }

    public override void MoveEdit(Vector3 pos)
    {
        if (NotifyIfIsLockedAnywhere())
        {
            return;
        }

        if (_currIdx == WholeShape)
        {
            MoveTo(pos - _dragOffset);
        }
        else
        {
            _mesh.Positions[_currIdx] = SceneObject.PointToLocal(pos).Flat - _dragOffset;
            Log.Info($"{_currIdx} {_mesh.Positions[_currIdx]} ");
            // The position was written in place, so the mesh has to be told of it.
            _mesh.MarkChanged();
            FitCollider();
            Handles?.TriggerUpdate();
        }

        MarkAsEdited();
    }

    public override void HasBeenSelected()
    {
        // Returning before the base call leaves a locked contour without handles or a pulsing
        // rectangle.
        if (IsLockedAnywhere)
        {
            return;
        }

        base.HasBeenSelected();
        if (Handles is MeshVertexEditor handles)
        {
            // Set before the mesh is handed over, as it counts only from the next rebuild. Five
            // vertices hide index 0, four hide none.
            handles.SetFixedVertexIndices(_mesh.Positions.Length > QuadCorners ? [0] : []);
            handles.SetMesh(_mesh);
            Log.Info($"EO.elevation={EO?.Elevation}");
        }
    }

    protected override void Setup()
    {
        // The positions come first, because IsWholeTriangle checks each index against their
        // number.
        _mesh.Positions = [.. MyNode["vertices"].Items.Select(vertex => vertex.AsVector3)];
        var triangles = MyNode["triangles"].Items.Select(index => index.AsInt).Chunk(3);
        _mesh.Indices = [.. triangles.Where(IsWholeTriangle).SelectMany(corners => corners)];
        SceneObject.Require<MeshView>().Mesh = _mesh;
        FitCollider();
        // Puts the filtered triangles back into the node and colours the contour.
        save();
    }

    protected override void save()
    {
        // May change the node's elevation to that of the entry, so the colour is looked up
        // afterwards.
        base.save();
        MyNode["vertices"] = BuilderDocument.VerticesToJson(_mesh.Positions);
        MyNode["triangles"] = BuilderDocument.IndicesToJson(_mesh.Indices);
        if (setupProvider is not null)
        {
            SceneObject.Require<MeshView>().OwnMaterial.Color = setupProvider.GetColor(ColorLayer, MyNode["elevation"].AsFloat);
        }
    }

    protected override bool SetPropertiesFromEO(EditorObject eo)
    {
        var hasChanged = MyNode["elevation"].AsFloat != eo.Elevation;
        MyNode["elevation"] = eo.Elevation;
        return hasChanged;
    }

    private bool IsWholeTriangle(int[] corners) =>
        corners.Length == 3 && corners.All(index => index >= 0 && index < _mesh.Positions.Length);

    private int VertexNear(Vector3 point)
    {
        // The reach shrinks to each closer vertex found, so the nearest wins, and the first of two
        // equally near. By default it starts at 1 for a camera size of 50.
        var (nearest, reach) = (WholeShape, SelectRange * EditCameraControl.GetCamera().OrthographicSize / CamNormalScale);
        for (var i = 0; i < _mesh.Positions.Length; i++)
        {
            if (Vector3.Distance(point, _mesh.Positions[i]) is var distance && distance < reach)
            {
                (nearest, reach) = (i, distance);
            }
        }

        return nearest;
    }

    private void FitCollider()
    {
        if (SceneObject.Get<Collider>() is not { } collider)
        {
            return;
        }

        // Without triangles there is nothing to hit, so the old shape stays but is switched off.
        collider.Enabled = _mesh.TriangleCount > 0;
        if (collider.Enabled)
        {
            collider.Shape = new MeshShape(_mesh.Positions, _mesh.Indices.Chunk(3).SelectMany(FacingUp));
        }
    }

    /// <summary>Where a contour crosses itself its triangles turn over, and rays from above would pass through them.</summary>
    private int[] FacingUp(int[] corners)
    {
        var (a, b, c) = (_mesh.Positions[corners[0]], _mesh.Positions[corners[1]], _mesh.Positions[corners[2]]);
        // Corners (0,0,0), (1,0,0), (0,0,1) give a Y of -1, so the last two are swapped. Only the
        // collider gets this order; the mesh keeps its own.
        return Vector3.Cross(b - a, c - a).Y < 0f ? [corners[0], corners[2], corners[1]] : corners;
    }
}
