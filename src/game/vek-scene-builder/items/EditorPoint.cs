/*
 * Handles a model that has no editable vertices: a drag sets its position, the shared dial turns
 * it, and its template decides its material. Moves reach the node when the base class's FinishEdit
 * saves.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>A placed model, which is moved and turned as a whole.</summary>
public sealed class EditorPoint : _EditorDisplay
{
    public override void BeginEdit(Vector3 pos, _EditorDisplay ed, TouchPoint.Type touchType, int clickCount, int vertexIdx) =>
        Log.Info($"beginEdit {vertexIdx} {pos - SceneObject.Position}");

    public override void MoveEdit(Vector3 pos)
    {
        if (!NotifyIfIsLockedAnywhere())
        {
            MoveTo(pos);
            MarkAsEdited();
        }
    }

    public override void HasBeenSelected()
    {
        base.HasBeenSelected();
        if (Handles is not null)
        {
            // Does nothing unless the editor is live, so the base call has to enable it first.
            Handles.NeedRedraw();
            RotatorStart();
            Log.Info("EO.template=" + EO?.GetTemplateName());
        }
    }

    protected override void Setup()
    {
        if (EditorObject.Find(MyNode["template"].Text)?.GetMaterial() is { } material)
        {
            SceneObject.GetBelow<View>()?.Material = material;
        }
    }

    protected override bool SetPropertiesFromEO(EditorObject eo)
    {
        var hasChanged = AdoptTemplate(eo);
        if (hasChanged)
        {
            // The node already names the new template here, so Setup finds the new material.
            Setup();
        }

        return hasChanged;
    }
}
