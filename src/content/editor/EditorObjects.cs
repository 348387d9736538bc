namespace Fairlead.Content;

/// <summary>The scene editor on the stage. The engine's object is active only while a harbour is loaded or edited.</summary>
public static class EditorObjects
{
    public static void AddTo(SceneObject stage)
    {
        var control = stage.AddChild("EditorControl");
        var plan = PlanScreen.AddTo(control);
        plan.Engine.dataProvider = control;
        plan.Engine.PutGeneratedObjectsIntoHere = control.AddChild("Generated");
    }
}
