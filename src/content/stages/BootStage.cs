namespace Fairlead.Content;

/// <summary>The screen that the program opens with.</summary>
public static class BootStage
{
    public const string Path = "Stages/Boot";

    [Asset(Path)]
    private static SceneObject Build()
    {
        var stage = new SceneObject("Boot");
        return stage;
    }
}
