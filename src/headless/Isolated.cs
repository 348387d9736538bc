using System.Diagnostics;
using System.Net;
using System.Reflection;
using System.Text.Json;
using Fairlead.LocalService;

namespace Fairlead.Headless;

/// <summary>
/// Runs a lambda in a process of its own, with fresh statics, an empty data folder and a seeded random generator. Captured variables
/// and the result travel as JSON, so they must be plain data. An exception, thrown or logged, is thrown in the caller.
/// </summary>
public static class Isolated
{
    private const int LogLinesShown = 60;

    /// <summary>How long a run may take before it counts as hung.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Everything logged in this process so far.</summary>
    public static LogRecorder Logged { get; } = new();

    public static HeadlessPlatform Desktop { get; } = new();

    public static void Run(Action body, string? dataFolder = null) => RunInChild(body, dataFolder);

    public static T Run<T>(Func<T> body, string? dataFolder = null) => PackedCall.Unpack<T>(RunInChild(body, dataFolder));

    /// <summary>Prepares this process for a repeatable run with no window.</summary>
    public static void Prepare(string dataFolder)
    {
        Platform.Initialize(Desktop);
        DataFolder.Root = dataFolder;
        Clock.IsStepped = true;
        Rng.Seed(1);
        NetworkTool.FixedAddress = OwnLoopbackAddress();
        BuiltInService.Install();
        Log.Written += Logged.Add;
    }

    /// <summary>
    /// An address in a loopback subnet that is this process's alone, so that the remote link meets neither other runs nor a real network.
    /// </summary>
    public static IPAddress OwnLoopbackAddress() =>
        new([127, (byte)(1 + (Environment.ProcessId >> 8) % 254), (byte)Environment.ProcessId, 1]);

    internal static string RunInChild(Delegate body, string? dataFolder)
    {
        using var scratch = new ScratchFolder();
        var exchange = Path.Join(scratch.Path, "call.json");
        File.WriteAllText(exchange, JsonSerializer.Serialize(PackedCall.Of(body)));

        using var child =
            Process.Start(ChildCommand(body.Method.Module.Assembly, exchange, dataFolder ?? Path.Join(scratch.Path, "data")))!;
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Patience))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"The isolated run did not end within {Patience}.");
        }

        return child.ExitCode == 0 ? File.ReadAllText(exchange) : throw new InvalidOperationException(errors.Result);
    }

    internal static int RunChild(string[] arguments)
    {
        if (arguments is not [var exchange, var dataFolder])
        {
            Console.Error.WriteLine("This program is started by the tests and tools.");
            return 2;
        }

        Prepare(dataFolder);
        try
        {
            var body = JsonSerializer.Deserialize<PackedCall>(File.ReadAllText(exchange))!;
            var result = body.TakesGame ? HeadlessGame.Play(body.Invoke) : body.Invoke(null);
            Logged.ThrowIfExceptions();
            File.WriteAllText(exchange, PackedCall.Pack(result));
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{exception}\n\nThe log ended with:\n{string.Join('\n', Logged.Entries.TakeLast(LogLinesShown))}");
            return 1;
        }
    }

    // The child loads the caller's dependencies, so that it finds the lambda's assembly and all that it needs.
    private static ProcessStartInfo ChildCommand(Assembly caller, string exchange, string dataFolder) => new(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [
            "exec",
            "--depsfile", Path.ChangeExtension(caller.Location, "deps.json"),
            typeof(Isolated).Assembly.Location,
            exchange,
            dataFolder,
        ])
    {
        RedirectStandardError = true,
    };
}
