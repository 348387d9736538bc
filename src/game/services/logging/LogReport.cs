namespace Fairlead.Game;

/// <summary>
/// Gives the installation its id, records the log and uploads it at intervals. Recording is off unless the remote configuration asks
/// for it, and switches itself on for good at the first error.
/// </summary>
public sealed class LogReport : Component, IRemoteConfigDatasource
{
    /// <summary>The install id while there is no log report.</summary>
    public const string NoId = "0";

    private const string IdFile = "logid";
    private const int MinIdLength = 10;
    private const float DefaultIntervalSeconds = 60f;
    private const float MinIntervalSeconds = 10f;
    private const float PushDelaySeconds = 1f;

    private static LogReport? _instance;

    /// <summary>Comma-separated words; a message that contains one is not recorded.</summary>
    public string LogIgnoreWords = "";

    /// <summary>In bytes.</summary>
    public long LogMaxSizeForCellular = 50_000;

    /// <summary>In bytes.</summary>
    public long LogDeleteWhenGreater = 500_000;

    private readonly LogStream _stream = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private string _logId = NoId;
    private string[] _ignores = [];
    private bool _isActive = true;
    private bool _autoActivated;
    private bool _isUploading;
    private bool _pushing;
    private float _nextPushTime = 30f;

    public static string getId() => _instance.Exists() ? _instance._logId : NoId;

    public static void Flush()
    {
        if (_instance.Exists())
        {
            _instance.PushIfDataCollected();
        }
    }

    public void PushIfDataCollected()
    {
        if (!_pushing && IsLive)
        {
            _pushing = true;
            StartRoutine(PushSoon());
        }
    }

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        SplitIgnoreWords();
        _isActive = _autoActivated || rca.GetBool("log.verbose");
        Log.Enabled = true;
        Log.MinimumLevel = _isActive ? LogLevel.Log : LogLevel.Warning;
    }

    protected override void OnCreate()
    {
        _instance = this;
        _logId = DataFolder.TryReadText(IdFile)?.Split('\n')[0].Trim() ?? "";
        if (_logId.Length < MinIdLength)
        {
            _logId = Numbers.MakeGUID("-");
            DataFolder.TryWriteText(IdFile, _logId + "\n");
        }

        Log.Info($"Install-ID: {_logId}");
    }

    protected override void OnEnable()
    {
        SplitIgnoreWords();
        if (LogStream.Size > LogDeleteWhenGreater)
        {
            _stream.Take();
        }

        Log.Written += Hear;
        PushIfDataCollected();
        _isActive &= Preferences.GetBool("SendLogReport", true);
    }

    protected override void OnDisable()
    {
        Log.Written -= Hear;
        _stream.Close();
        _pushing = false;
    }

    private void SplitIgnoreWords() => _ignores = LogIgnoreWords.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private void Hear(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            Record(entry);
        }
        else
        {
            MainThread.Post(() => Record(entry));
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            _isActive = _autoActivated = true;
        }

        if (!_isActive || _isUploading || !IsLive || _ignores.Any(entry.Message.Contains))
        {
            return;
        }

        _stream.Record(entry);
        if (Clock.RealTime > _nextPushTime)
        {
            var interval = RemoteConfigInterface.Access("")?.GetFloat("log.interval") ?? 0f;
            _nextPushTime = Clock.RealTime + (interval < MinIntervalSeconds ? DefaultIntervalSeconds : interval);
            PushIfDataCollected();
        }
    }

    private IEnumerator<Wait> PushSoon()
    {
        yield return Wait.RealSeconds(PushDelaySeconds);
        _pushing = false;
        var size = LogStream.Size;
        if (size > 0 && !_isUploading && NetRequest.NetworkAvailable(allowMobile: size <= LogMaxSizeForCellular, silently: false))
        {
            Upload(_stream.Take());
        }
    }

    private void Upload(string text)
    {
        _isUploading = true;
        NetRequest.SetContext("LOG");
        NetRequest.AddUserDetailsToNextRequest();
        NetRequest.Receipt? receipt = null;
        receipt = NetRequest.APICallJson(
            "system/logreport",
            CurrentBundleVersion.version,
            new() { ["logid"] = _logId, ["logdump"] = text },
            (_, error) => FinishUpload(text, error is null && receipt is { LoadedFromNet: true }),
            NetRequest.CachePolicy.Never,
            ignoreError: true);
    }

    // A page that is no answer of the service, such as a Wi-Fi sign-in page, reports no error, but the service never had the text.
    private void FinishUpload(string text, bool isDelivered)
    {
        Log.Info(isDelivered ? "logreport transfer success" : "logreport transfer failed");
        if (!isDelivered)
        {
            _stream.PutBack(text);
        }

        _isUploading = false;
    }
}
