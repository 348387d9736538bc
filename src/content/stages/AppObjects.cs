namespace Fairlead.Content;

/// <summary>The app controller, linked to the panels that it shows.</summary>
internal static class AppObjects
{
    /// <summary>Added last, when the panels exist, and moved to the front: everything else relies on the preferences that it loads.</summary>
    public static void AddTo(SceneObject stage)
    {
        var control = new AppControl
        {
            PanelResult = stage.FindBelow("Panel_Result")?.Get<UIPanel>(),
            OverallPanel = stage.FindBelow("Panel_Overall")?.Get<OverallPanel>(),
            StandardPanels = stage.FindBelow("StandardPanels"),
            VersionCheckObject = stage.FindBelow("VersionCheck"),
        };
        stage.AddChild("AppControl").With(control, new RemoteConfigLink(), new Hooks()).SiblingIndex = 0;
    }
}
