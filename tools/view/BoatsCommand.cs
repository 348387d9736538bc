/*
 * Creates the window, then installs the built-in service, registers the catalogue and loads the
 * preferences before loading the test stage, and returns 0 once the window's loop ends.
 */
using Fairlead.Desktop;
using Fairlead.LocalService;

namespace Fairlead.Tools;

/// <summary>Opens the boats' test stage in a window.</summary>
internal sealed class BoatsCommand : ICommand
{
    public string Name => "boats";

    public string Usage => ": runs all the player's boats abreast, with a camera that visits them in turn";

    public int Run(string[] arguments)
    {
        using var window = new GameWindow();
        BuiltInService.Install();
        Catalog.Register();
        Preferences.Load();
        Stages.Load(BoatTestStage.Path);
        window.Run();
        return 0;
    }
}
