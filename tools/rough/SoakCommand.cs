/*
 * Runs one seeded random session through Play.Measure, prints the faults it hands back with a
 * summary line, and turns them into the exit code: 0 for none, 1 for some, 2 for arguments that
 * can't be read. An even seed moves on to its own harbour first, while an odd one begins its
 * random play from the lesson.
 */
using System.Globalization;

namespace Fairlead.Tools;

/// <summary>Plays the game at random for a long while.</summary>
internal sealed class SoakCommand : ICommand
{
    private const float DefaultMinutes = 60f;

    public string Name => "soak";

    public string Usage => "SEED [MINUTES] [--narrate]: click, drag and type at random for a simulated hour, and list the faults";

    public int Run(string[] arguments)
    {
        var narrates = arguments.Contains("--narrate");
        var minutes = DefaultMinutes;
        // The flag may stand anywhere, as it is taken out before seed and minutes are read by
        // position. Without minutes the default stands.
        if (arguments.Where(argument => argument != "--narrate").ToArray() is not [var first, .. var rest]
            || !int.TryParse(first, out var seed)
            || (rest.Length > 0 && !float.TryParse(rest[0], CultureInfo.InvariantCulture, out minutes)))
        {
            Console.Error.WriteLine($"{Name} {Usage}");
            return 2;
        }

        var faults = FindFaults(seed, minutes, narrates);
        Console.WriteLine(string.Join("\n\n", [.. faults, $"Seed {seed}: {faults.Length} faults in {minutes} minutes"]));
        return faults.Length == 0 ? 0 : 1;
    }

    private static string[] FindFaults(int seed, float minutes, bool narrates)
    {
        Isolated.Patience += TimeSpan.FromMinutes(minutes);
        return Play.Measure(game =>
        {
            game.StartIn("Lesson");

            // Chance alone hardly ever gets through signing up and copying a harbour.
            if (int.IsEvenInteger(seed))
            {
                game.Wait(10f);
                game.StartOwnHarbour();
            }

            // Minutes become seconds here: the default 60 gives 3600.
            return Soak.Run(seed, minutes * 60f, narrates ? Console.WriteLine : null);
        });
    }
}
