/*
 * Builds a hidden panel with two components on it, a StateObserver for the log and a DebugPanel
 * for the sea, and ties a row of controls to their methods. Each sea toggle is also stored in the
 * DebugPanel whose method it calls. The DeveloperKey sits on the canvas, outside the panel that is
 * hidden.
 */
namespace Fairlead.Content;

/// <summary>The developer's log of notifications and the switches of the sea, on F11.</summary>
internal static class DiagnosticsPanel
{
    private const int AboveTheGame = 890;

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("Diagnostics", AboveTheGame);
        var panel = canvas.AddPanel("Panel_Diagnostics").At(Align.Top, 0f, 70f).Wide(620f).Hidden();
        // The row is added before the scroll view and so comes first in the panel, though its
        // buttons must wait until the observer exists.
        var (row, sea) = (panel.AddRow(), new DebugPanel());
        var log = panel.AddScrollView("LogPanel", out var lines).Tall(240f);
        lines.AddParagraph("", TextRole.Caption).Named("LogText").HasTags = false;
        var observer = new StateObserver { LogPanel = log.SceneObject };
        panel.With(observer, sea);

        row.AddButton("DiagnosticsLog", "Log", observer.LogOnOff, ButtonStyle.Primary);
        row.AddToggle("DiagnosticsCopy", "Copy log", observer.AutoCopy).On();
        row.AddSpacer();
        sea.ShadowsToggle = row.AddToggle("SeaShadows", "Shadows", sea.Ocean_Shadows);
        sea.FoamToggle = row.AddToggle("SeaFoam", "Foam", sea.Ocean_Foam);
        sea.SeafloorToggle = row.AddToggle("SeaFloor", "Sea floor", sea.Ocean_Seafloor);
        sea.DynamicWavesToggle = row.AddToggle("SeaWakes", "Wakes", sea.Ocean_DynamicWaves);
        sea.ClipSurfaceToggle = row.AddToggle("SeaClip", "Dry hulls", sea.Ocean_ClipSurface);
        return canvas.With(new DeveloperKey { Key = Key.F11, Panel = panel.SceneObject }).SceneObject;
    }
}
