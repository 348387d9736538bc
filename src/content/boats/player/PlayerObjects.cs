namespace Fairlead.Content;

/// <summary>The owner of the user's boat on the stage.</summary>
public static class PlayerObjects
{
    public static void AddTo(SceneObject stage) => stage.AddChild("Player")
        .With(new Player { BoatConfigNames = [.. BoatModels.PlayerKeys], EditorIcon = PlanSymbols.PlayerBoat }, new EditorLiveConnect());
}
