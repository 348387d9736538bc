/*
 * Lets a polyline be shown, picked and reshaped by touch. The line view holds the points between
 * Setup, which reads them from the node, and save, which writes them back. BeginEdit records which
 * vertex a touch holds, TouchIsHolded and MoveEdit act on it, and FinishEdit saves and lets go of
 * it. The pick box is off from the first move of a drag until FinishEdit fits it anew.
 */
using System.Runtime.InteropServices;

namespace Fairlead.Game.SceneBuilder;

/// <summary>A polyline with a width, such as a dock. Holding a vertex adds a point, and a double tap removes it.</summary>
public sealed class EditorLine : _EditorDisplay
{
    private const int WholeLine = -1;
    private const int FewestPoints = 2;
    private const float NarrowestUnits = 1f;

    /// <summary>The world length of one repeat of the texture, along and across the line.</summary>
    public Vector2 Tiling = new(5f);

    /// <summary>The camera size beyond which <see cref="SelectRange"/> grows with the view.</summary>
    public float CamNormalScale = 100f;

    /// <summary>The least width and depth of the box by which the line is picked.</summary>
    public float SelectRange = 1f;

    private LineView _lr = null!;
    private int _currIdx = WholeLine;

    private List<Vector3> Points => _lr.Points;

    public override void BeginEdit(Vector3 pos, _EditorDisplay ed, TouchPoint.Type touchType, int clickCount, int vertexIdx)
    {
        _currIdx = vertexIdx;
        if (IsLockedAnywhere || clickCount != 2 || _currIdx == WholeLine)
        {
            Log.Info($"beginEdit {_currIdx} {pos - SceneObject.Position}");
        }
        else if (Points.Count > FewestPoints)
        {
            // Reached only with three points or more, so at least two remain.
            Points.RemoveAt(_currIdx);
            // The index would now name the next vertex, or none at all, so the rest of this touch
            // moves the line as a whole.
            _currIdx = WholeLine;
            PointsHaveChanged();
        }
    }

    public override void TouchIsHolded()
    {
        if (_currIdx == WholeLine || Points.Count < FewestPoints || NotifyIfIsLockedAnywhere())
        {
            return;
        }

        // The last vertex has no segment after it, so the one before it is split: of three points,
        // holding index 2 puts the midpoint in at 2, and holding index 0 puts it in at 1.
        var before = Math.Min(_currIdx, Points.Count - 2);
        Points.Insert(before + 1, (Points[before] + Points[before + 1]) / 2f);
        PointsHaveChanged();
    }

    public override void MoveEdit(Vector3 pos)
    {
        if (NotifyIfIsLockedAnywhere())
        {
            return;
        }

        // HasBeenMarkedDirty skips a disabled collider, so the box is not measured again at each
        // move.
        SceneObject.Get<Collider>()?.Enabled = false;
        if (_currIdx == WholeLine)
        {
            MoveTo(pos);
        }
        else
        {
            Points[_currIdx] = SceneObject.PointToLocal(pos).Flat;
        }

        PointsHaveChanged();
    }

    public override void FinishEdit(Vector3 pos)
    {
        // Otherwise a later long press on the line's body, which asks for the tools, would add a point as well.
        _currIdx = WholeLine;
        base.FinishEdit(pos);
        FitLook();
        FitCollider();
    }

    public override void HasBeenSelected()
    {
        base.HasBeenSelected();
        if (Handles is LineVertexEditor handles)
        {
            handles.SetLinerenderer(_lr);
            RotatorStart();
            Log.Info("EO.template=" + EO?.GetTemplateName());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _lr = SceneObject.Get<LineView>() ?? throw new InvalidOperationException("linerenderer missing");
        // The points are in the item's frame, so moving or turning the object carries the line
        // along without changing them.
        _lr.InWorldSpace = false;
    }

    protected override void Setup()
    {
        _lr.Points = [.. MyNode["points"].Items.Select(point => new Vector3(point[0].AsFloat, 0f, point[1].AsFloat))];
        _lr.Material = EditorObject.Find(MyNode["template"].Text)?.GetMaterial() ?? _lr.Material;
        FitLook();
        FitCollider();
    }

    protected override void save()
    {
        base.save();
        // Comes after the base call, which may reset the node from a new template, so that the
        // points on screen are what the node ends up with.
        MyNode["points"] = BuilderDocument.PointsToJson(Points);
    }

    protected override bool SetPropertiesFromEO(EditorObject eo)
    {
        // A true result makes the base save mark the item dirty, and through HasBeenMarkedDirty
        // the width is read again from the reset node.
        var hasChanged = AdoptTemplate(eo);
        if (hasChanged && eo.GetMaterial() is { } material)
        {
            _lr.Material = material;
        }

        return hasChanged;
    }

    protected override void HasBeenMarkedDirty()
    {
        FitLook();
        if (SceneObject.Get<Collider>() is { Enabled: true })
        {
            FitCollider();
        }
    }

    private void PointsHaveChanged()
    {
        MarkAsEdited();
        Handles?.TriggerUpdate();
    }

    private void FitLook()
    {
        var length = MathF.Sqrt(Points.Zip(Points.Skip(1), Vector3.DistanceSquared).Sum());
        // A width of 3 at a measurement scale of 5 comes to 0.6 and is raised to 1.
        _lr.Width = MathF.Max(MyNode["width"].AsFloat / EditEngine.Instance.MeasurementScale, NarrowestUnits);
        _lr.OwnMaterial.TextureScale = new Vector2(length, _lr.Width) / Tiling;
    }

    private void FitCollider()
    {
        var extent = Bounds.Around(CollectionsMarshal.AsSpan(Points));
        // With the default fields, a camera size of 250 gives 2.5, while at 50 the factor stays 1
        // and the result is SelectRange itself.
        var least = SelectRange * MathF.Max(1f, EditCameraControl.GetCamera().OrthographicSize / CamNormalScale);
        var collider = SceneObject.GetOrAdd<Collider>();
        // A straight line along one axis has no depth of its own, so the line's width and the
        // least side give the box some.
        collider.Shape = new BoxShape(Vector3.Max(extent.Size + new Vector3(_lr.Width), new Vector3(least, 0f, least)), extent.Center);
        collider.Enabled = true;
    }
}
