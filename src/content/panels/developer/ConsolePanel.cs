/*
 * Builds a hidden panel around one Superuser, which is handed the drop-down and the command field
 * as they are made. Submitting the field and pressing the run button both end in its Execute. The
 * DeveloperKey sits on the canvas, outside the panel that is hidden.
 */
namespace Fairlead.Content;

/// <summary>The developer's console, on F12. It stands below the compass, which a developer wants to watch while trying a command.</summary>
internal static class ConsolePanel
{
    private const int AboveEverything = 900;

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("Console", AboveEverything);
        var console = new Superuser();
        var panel = canvas.AddPanel("Superuser").At(Align.Top, 0f, CompassPanel.Reach + Theme.Gap).Wide(620f).Hidden()
            .With(console, new develop_debug_tool());
        var row = panel.AddRow();
        console.tmsg = row.AddDropDown("ConsoleSignal").Wide(170f);
        console.tmpi = row.AddTextField("ConsoleCommand", "A command, such as TeleportPlayer 10 20 90").FillWidth();
        // The submitted text is dropped here, since the console already holds the field itself.
        console.tmpi.Submitted += _ => console.Execute();
        row.AddIconButton("ConsoleRun", Icons.Play, console.Execute, ButtonStyle.Primary);
        row.AddButton("ConsoleLowMemory", "Low memory", Platform.RaiseLowMemory);
        return canvas.With(new DeveloperKey { Key = Key.F12, Panel = panel.SceneObject }).SceneObject;
    }
}
