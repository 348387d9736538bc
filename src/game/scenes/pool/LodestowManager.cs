namespace Fairlead.Game;

/// <summary>Reports the joint progress of running loads through the signals "download" and "activate", as "what:percent".</summary>
public sealed class LodestowManager : Component, ISignalPayload
{
    private const float ReportSeconds = 0.5f;
    private const float NearlyDone = 0.98f;
    private const float Done = 0.99999f;

    private static readonly List<LoadChunk> operations = [];
    private static LodestowManager? _instance;

    private string _msg = "";
    private Routine? _reporter;

    /// <summary>Watches a load, once per key object. The context is the text key of what is being loaded.</summary>
    public static void ObserveDownload(ILoading handle, object key, string context)
    {
        Log.Info($"Observing download {key}");
        if (_instance.Exists() && !operations.Exists(chunk => ReferenceEquals(chunk.key, key)))
        {
            operations.Add(new LoadChunk(context, handle, key));
            _instance.Enabled = true;
        }
    }

    public string GetName() => _msg;

    protected override void OnCreate()
    {
        _instance = this;
        Enabled = false;
    }

    protected override void OnEnable()
    {
        StopRoutine(_reporter);
        _reporter = StartRoutine(ReportWhileOn());
    }

    private IEnumerator<Wait> ReportWhileOn()
    {
        while (Enabled)
        {
            yield return Wait.RealSeconds(ReportSeconds);
            Log.Guard(Report);
        }
    }

    private void Report()
    {
        if (operations.Find(chunk => chunk.hdl.IsDone || chunk.hdl.Progress >= Done) is { } finished)
        {
            Log.Info($"Download of {finished.key} is done");
            operations.Remove(finished);
            return;
        }

        if (operations.Count == 0)
        {
            Enabled = false;
            Log.Info("All downloads are done");
            Announce("download", ":100");
            return;
        }

        var what = string.Join(", ", operations.Select(chunk => Localization.StringForKey(chunk.context)));
        var fraction = operations.Average(chunk => chunk.hdl.Progress);
        if (fraction > NearlyDone)
        {
            Announce("activate", $"{what}:99");
        }
        else
        {
            Announce("download", $"{what}:{fraction * 100f:F0}");
        }
    }

    private void Announce(string signal, string message)
    {
        _msg = message;
        Signal.Fire(signal, this);
    }

    private sealed record LoadChunk(string context, ILoading hdl, object key);
}
