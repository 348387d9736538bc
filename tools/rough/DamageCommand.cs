namespace Fairlead.Tools;

/// <summary>Starts the game with each kind of file damaged in each way.</summary>
internal sealed class DamageCommand : ICommand
{
    private static readonly string[] UserFiles =
    [
        "prefs.json", "user.json", "settings_*", "blockedhelp.json", "logid", "service.json", "remote-config.json", "service/accounts*",
        "service/storage/*/scene-*", "service/storage/*/builder-*", "service/thumbnails/*",
    ];

    // Each with a scene that reads it.
    private static readonly (string Pattern, string Scene)[] Documents =
    [
        ("Config/Scene/CastOff.json", "CastOff"), ("Config/Scene/Traffic.json", "Traffic"), ("Config/Scene/Regatta.json", "Regatta"),
        ("Config/Scene/ManOverboard.json", "ManOverboard"), ("Config/Scene/_Variants.json", "Lesson"), ("Cache/harbour.one-*", "Lesson"),
        ("Config/Boat/Sailboat1*", "Test"), ("Config/MooredBoat/*", "Lesson"), ("Config/TrafficBoat/*", "Traffic"),
        ("Config/AI/*", "Traffic"), ("Config/Help.json", "Lesson"), ("Config/Hooks.json", "Test"), ("Config/msg.json", "Test"),
        ("Config/system.json", "Test"), ("Cache/localization.*", "Test"), ("Cache/scene.many-*", "Test"), ("Cache/*.png", "Lesson"),
        ("Samples/*", "Test"),
    ];

    public string Name => "damage";

    public string Usage => "[WORD...]: start with each kind of file damaged in each way, or in the cases named by all the words";

    public int Run(string[] arguments)
    {
        using var filled = new ScratchFolder();
        var filledPath = new Lazy<string>(() => Fill(filled.Path));
        var cases = Cases(filledPath).Where(entry => arguments.All(entry.Name.Contains)).ToList();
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
            foreach (var pattern in UserFiles)
            {
                yield return ($"user's {pattern} {damage}", () => DamagedStart.WithUserFiles(filledFolder.Value, damage, pattern));
            }

            foreach (var (pattern, scene) in Documents)
            {
                yield return ($"shipped {pattern} {damage}", () => DamagedStart.WithDocuments(scene, damage, pattern));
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
