namespace Fairlead.Content;

/// <summary>The owner of the user's boat on the stage.</summary>
public static class PlayerObjects
{
    public static void AddTo(SceneObject stage) =>
        stage.AddChild("Player").Add(new Player { BoatConfigNames = [.. BoatModels.PlayerKeys] });
}
