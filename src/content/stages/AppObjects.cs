namespace Fairlead.Content;

/// <summary>The app controller, linked to the panels that it shows.</summary>
internal static class AppObjects
{
    /// <summary>Added last, when the panels exist, and moved up behind the services: all else relies on what it sets up.</summary>
    public static void AddTo(SceneObject stage)
    {
        var control = new AppControl
        {
            LoadScene = "Lesson",
            PanelResult = stage.FindBelow("Panel_Result")?.Get<UIPanel>(),
            OverallPanel = stage.FindBelow("Panel_Overall")?.Get<OverallPanel>(),
            StandardPanels = stage.FindBelow("StandardPanels"),
            VersionCheckObject = stage.FindBelow("VersionCheck"),
        };
        stage.AddChild("AppControl").With(control, new RemoteConfigLink(), new Hooks()).SiblingIndex =
            stage.Child("TerrainManager")!.SiblingIndex + 1;
    }
}
