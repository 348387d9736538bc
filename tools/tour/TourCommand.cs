/*
 * Finds the tour's legs by name and runs each in a game of its own, one after another, so no leg
 * depends on what another left behind. Run checks the arguments and the size, and Walk prepares
 * the display and hands the leg an Album that names its files.
 */
using System.Globalization;

namespace Fairlead.Tools;

/// <summary>Drives the real renderer through all that a user can see, and keeps a picture of each thing.</summary>
internal sealed class TourCommand : ICommand
{
    public string Name => "tour";

    public string Usage => "DIR [LEG [WIDTH HEIGHT]]: write a picture of every scene, boat, view and panel, or of the legs whose name holds LEG";

    public int Run(string[] arguments)
    {
        var legs = Discover.All<ITourLeg>(arguments.ElementAtOrDefault(1) ?? "").ConvertAll(leg => leg.GetType().Name);
        // Three arguments are refused, because a width needs a height; so is a name that matches
        // no leg.
        if (arguments.Length is not (1 or 2 or 4) || legs is [])
        {
            Console.Error.WriteLine($"{Name} {Usage}");
            Console.Error.WriteLine($"Legs: {string.Join(", ", Discover.All<ITourLeg>().Select(leg => leg.GetType().Name))}");
            return 2;
        }

        var size = arguments.Length == 4 ? Array.ConvertAll(arguments[2..], text => int.Parse(text, CultureInfo.InvariantCulture)) : [1280, 720];
        legs.ForEach(leg => Walk(leg, Path.GetFullPath(arguments[0]), size[0], size[1]));
        return 0;
    }

    private static void Walk(string leg, string folder, int width, int height) => Play.Run(game =>
    {
        Display.Resize(width, height);
        Pictures.Attach();
        // The leg is created afresh inside its game. "BoatsLeg" loses its ending, so its files
        // start with "boats-01-".
        Discover.All<ITourLeg>(leg)[0].Walk(game, new Album(game, folder, leg.Replace("Leg", "", StringComparison.Ordinal)));
    });
}
