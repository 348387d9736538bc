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
        if (operations.Exists(chunk => ReferenceEquals(chunk.key, key)))
        {
            return;
        }

        operations.Add(new LoadChunk(context, handle, key));
        _instance?.Enabled = true;
    }

    public string GetName() => _msg;

    protected override void OnCreate()
    {
        _instance = this;

        // A load may have begun before the observer was there.
        Enabled = operations.Count > 0;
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
        var what = new System.Text.StringBuilder();
        var separator = "";
        var (fractions, megabytes) = (0f, 0f);
        foreach (var chunk in operations)
        {
            try
            {
                if (chunk.hdl.IsDone || chunk.hdl.Progress >= Done)
                {
                    Log.Info($"Download of {chunk.key} is done");
                    operations.Remove(chunk);
                    return;
                }

                chunk.LearnSize();
                fractions += chunk.hdl.Progress;
                megabytes += chunk.downloadSize / 1024f / 1024f;
                what.Append(separator).Append(Localization.StringForKey(chunk.context));
                separator = ", ";
            }
            catch (Exception exception)
            {
                // A load that cannot say how far it is counts no more.
                Log.Warning($"Download of {chunk.key} failed: {exception.Message}");
                operations.Remove(chunk);
                return;
            }
        }

        if (megabytes > 0f)
        {
            // Half a megabyte rounds to the even number, so 2.5 reads as 2.
            what.Append($" ({MathF.Round(megabytes):F0} Mb)");
        }

        if (operations.Count == 0)
        {
            Enabled = false;
            Log.Info("All downloads are done");
            Announce("download", ":100");
        }
        else if (fractions / operations.Count is var fraction && fraction > NearlyDone)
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

    private sealed record LoadChunk(string context, ILoading hdl, object key)
    {
        /// <summary>Bytes to fetch; 0 until the size is known.</summary>
        public long downloadSize { get; private set; }

        /// <summary>A load may learn its size only once it has begun, so it is asked until it knows.</summary>
        public void LearnSize()
        {
            if (downloadSize == 0)
            {
                downloadSize = hdl.DownloadSize;
            }
        }
    }
}
