namespace Fairlead.Game.SceneBuilder;

/// <summary>The plan item of a live object, which moves and turns the object itself. Its node never joins the document.</summary>
public sealed class EditorLive : _EditorDisplay
{
    private LiveObjectsManager.ELO _ELO = null!;

    private bool IsEditable => _ELO.elo.CanBeEdited() && _ELO.onScreenTransform.Exists();

    public void Connect(LiveObjectsManager.ELO record)
    {
        _ELO = record;
        MyNode["key"] = record.elo.GetKey();
    }

    public override void BeginEdit(Vector3 pos, _EditorDisplay ed, TouchPoint.Type touchType, int clickCount, int vertexIdx)
    {
        if (IsEditable)
        {
            Log.Info("beginEdit " + SceneObject.Name);
        }
    }

    public override void MoveEdit(Vector3 pos)
    {
        if (IsEditable)
        {
            MoveTo(pos);
            _ELO.onScreenTransform.Position = SceneObject.Position;
            MarkAsDirty(quickly: false);
        }
    }

    public override void HasBeenSelected()
    {
        Log.Info("HasBeenSelected " + SceneObject.Name);
        base.HasBeenSelected();
        Handles?.NeedRedraw();
        if (IsEditable)
        {
            RotatorStart();
        }
    }

    public override void HasBeenUnselected()
    {
        Log.Info("HasBeenUnselected " + SceneObject.Name);
        base.HasBeenUnselected();
    }

    /// <summary>The object belongs to the scene, so the plan cannot remove it.</summary>
    public override void Delete()
    {
    }

    /// <summary>The object itself holds its pose.</summary>
    protected override void save()
    {
    }

    protected override void RotationHasChanged()
    {
        if (IsEditable)
        {
            _ELO.onScreenTransform.Rotation = SceneObject.Rotation;
        }
    }
}
