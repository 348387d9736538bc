/*
 * Assembles the game stage in four steps: services, world, screen and app controller. Later steps
 * look up or receive what earlier ones added, so the calls can't be reordered freely. The play
 * screen is made once and passed to the panels that sit on it.
 */
namespace Fairlead.Content;

/// <summary>The simulator itself. Objects are created in the order in which they are added here.</summary>
public static class GameStage
{
    public const string Path = "Stages/Game";

    [Asset(Path)]
    private static SceneObject Build()
    {
        // The terrain comes a few seconds after the stage, and its relief is sampled on other cores meanwhile.
        CoastGrids.BeginSampling();
        var stage = new SceneObject("Game");
        AddServices(stage);
        AddWorld(stage);
        AddScreen(stage);
        // Looks panels up by name, and any that were missing would be left null without an error.
        AppObjects.AddTo(stage);
        return stage;
    }

    private static void AddServices(SceneObject stage)
    {
        stage.AddChild(OnlineServices.Build());
        // AppObjects finds this child by name to place the controller right behind it; without it
        // the stage can't be built.
        stage.AddChild("TerrainManager").Add<TerrainManager>();
        stage.AddChild(LinkObjects.Build(RemoteController.RemoteMode.Game).With(new PlayerRemoteControl_Receiver()));
        stage.AddChild("ThreadManager").Add<ThreadManager>();
        TrafficTemplates.AddTo(stage);
    }

    private static void AddWorld(SceneObject stage)
    {
        WindObjects.AddTo(stage);
        SkyObjects.AddTo(stage);
        OceanTemplates.AddTo(stage);
        CameraRig.AddTo(stage);
        PlayerObjects.AddTo(stage);
        // Has to follow the camera rig, since the wind's origin is hung on the camera found below
        // the stage.
        SoundObjects.AddTo(stage);
        LineTemplates.AddTo(stage);
        FenderTemplates.AddIconStudio(stage);
        SceneObjects.AddTo(stage);
    }

    private static void AddScreen(SceneObject stage)
    {
        // Everything below that takes the screen needs this result, so it comes first.
        var screen = PlayScreen.AddTo(stage);
        Overlays.AddTo(screen);
        Displays.AddTo(screen, stage);
        Tips.AddTo(screen);
        SettingsScreen.AddTo(screen, stage);
        HiliteMarker.AddTo(stage);
        FrameRateObjects.AddTo(stage, screen);
        LinePanels.AddTo(stage, screen);
        FenderPanel.AddTo(screen);
        WindlassPanel.AddTo(screen);
        SailPanel.AddTo(screen);
        EditorObjects.AddTo(stage);
        LinkPanels.AddTo(screen);
        ServerMessagePanel.AddTo(stage);
        stage.AddChild(LoadingLine.Build());
        stage.AddChild(ConsolePanel.Build());
        stage.AddChild(DiagnosticsPanel.Build());
    }
}
