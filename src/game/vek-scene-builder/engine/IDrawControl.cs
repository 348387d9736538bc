namespace Fairlead.Game.SceneBuilder;

/// <summary>Decides what the touches on the plan do.</summary>
public interface IDrawControl
{
    /// <summary>Whether touched items are to be selected and edited.</summary>
    bool WillBeTouched(PlanTouch eventData, EditorPlane editorPlane);

    void Begin(PlanTouch eventData, EditorPlane editorPlane, TouchPoint? touchPoint, _EditorDisplay? ed);

    void Move(PlanTouch eventData, EditorPlane editorPlane);

    void Finish(PlanTouch eventData, EditorPlane editorPlane);

    /// <summary>Drops the palette entry that was chosen before this touch.</summary>
    void NullSelect(PlanTouch eventData);
}
