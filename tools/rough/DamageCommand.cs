using System.Text.RegularExpressions;

namespace Fairlead.Tools;

/// <summary>Starts the game with each kind of file damaged in each way.</summary>
internal sealed class DamageCommand : ICommand
{
    // Files are damaged together where none of them keeps the game from reading the others.
    private static readonly (string Name, string[] Patterns)[] UserFiles =
    [
        ("preferences", ["prefs.json", "settings_*", "blockedhelp.json", "logid", "service.json", "remote-config.json"]),
        ("user", ["user.json"]),
        ("account", ["service/accounts/*", "service/sessions/*"]),
        ("own-scene", ["service/storage/*/scene-*", "service/thumbnails/*"]),
        ("own-plan", ["service/storage/*/builder-*"]),
    ];

    // Each with a scene that reads them.
    private static readonly (string Name, string Scene, string[] Patterns)[] Documents =
    [
        ("start-lines", "CastOff", ["Config/Scene/CastOff.json", "Config/Help.json", "Config/Hooks.json", "Config/msg.json"]),
        ("routes", "Traffic", ["Config/Scene/Traffic.json", "Config/system.json", "Cache/localization.*", "Cache/*.png"]),
        ("drill", "ManOverboard", ["Config/Scene/ManOverboard.json", "Samples/*"]),
        ("harbour", "Traffic", ["Cache/harbour.one-*", "Config/Scene/_Variants.json", "Config/AI/*"]),
        ("boats", "Traffic", ["Config/Boat/Sailboat1*", "Config/MooredBoat/*", "Config/TrafficBoat/*"]),
    ];

    public string Name => "damage";

    public string Usage => "[PATTERN]: start with each kind of file damaged in each way, or in the cases that match a regular expression";

    public int Run(string[] arguments)
    {
        using var filled = new ScratchFolder();
        var filledPath = new Lazy<string>(() => Fill(filled.Path));
        var cases = Cases(filledPath).Where(entry => Regex.IsMatch(entry.Name, arguments.FirstOrDefault(""))).ToList();
        var failures = 0;
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) }, entry =>
        {
            var faults = FaultsOf(entry.Run);
            Interlocked.Add(ref failures, Math.Sign(faults.Length));
            Console.WriteLine(string.Join('\n', [$"{(faults.Length == 0 ? "ok  " : "FAIL")} {entry.Name}", .. faults]));
        });
        Console.WriteLine($"The game went on in {cases.Count - failures} of {cases.Count} cases");
        return failures == 0 ? 0 : 1;
    }

    private static string Fill(string folder)
    {
        DamagedStart.FillDataFolder(folder);
        return folder;
    }

    private static IEnumerable<(string Name, Func<string[]> Run)> Cases(Lazy<string> filledFolder)
    {
        foreach (var damage in Enum.GetValues<FileDamage>())
        {
            foreach (var (name, patterns) in UserFiles)
            {
                yield return ($"{name} {damage}", () => DamagedStart.WithUserFiles(filledFolder.Value, damage, patterns));
            }

            foreach (var (name, scene, patterns) in Documents)
            {
                yield return ($"{name} {damage}", () => DamagedStart.WithDocuments(scene, damage, patterns));
            }
        }
    }

    private static string[] FaultsOf(Func<string[]> run)
    {
        try
        {
            return run();
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException or FileNotFoundException)
        {
            return [exception.Message];
        }
    }
}
