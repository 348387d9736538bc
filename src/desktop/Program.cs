/*
 * Sets the game up, runs it until it quits and returns 0, or 1 when a DisplayException ends it.
 */
using Fairlead.Desktop;
using Fairlead.LocalService;

try
{
    Catalog.WarmUp();
    using var window = new GameWindow();
    Log.Written += entry => Console.WriteLine(entry);
    using var audio = new AudioDevice();
    BuiltInService.Install();
    Catalog.Boot();
    window.Run();
    return 0;
}
catch (DisplayException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}
