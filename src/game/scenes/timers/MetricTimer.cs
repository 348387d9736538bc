namespace Fairlead.Game;

/// <summary>A real-time stopwatch whose state is a named value, so that the remote link can carry it.</summary>
public sealed class MetricTimer : MetricDevice, IBPropSerializer
{
    private readonly BProp<Data> _data;

    public MetricTimer(string name)
        : base(name)
    {
        _data = BProp<Data>.Use(name, OnChange);
        BPropTransport.Register(_data, this);
        Reset();
    }

    public bool IsRunning => _data.value.IsRunning;

    public float CurrentLapTime => Clock.RealTime - _data.value.StartTime;

    public float TotalTime => CurrentLapTime + _data.value.ElapsedTime;

    public void TriggerStart()
    {
        if (!IsRunning)
        {
            _data.value = _data.value with { StartTime = 0f, IsRunning = true };
        }
    }

    public void TriggerStop()
    {
        if (IsRunning)
        {
            _data.value = _data.value with { ElapsedTime = TotalTime, IsRunning = false };
        }
    }

    public void Reset() => _data.value = default;

    public void RegisterCallback(BProp<Data>.TargetSet callback) => _data.ConnectReceiver(callback);

    public string Serialize()
    {
        var document = JsonNode.NewObject();
        document[Name]["elpsd"] = _data.value.ElapsedTime;
        document[Name]["start"] = _data.value.StartTime;
        document[Name]["run"] = IsRunning;
        return document.ToString();
    }

    public void Unserialize(string text)
    {
        var state = JsonNode.Parse(text)[Name];
        _data.value = new Data(state["elpsd"].AsFloat, state["start"].AsFloat, state["run"].AsBool);
    }

    // Each device stamps the start with its own clock.
    private void OnChange(BProp<Data> data)
    {
        if (data.value is { IsRunning: true, StartTime: 0f } && Clock.RealTime > 0f)
        {
            data.value = data.value with { StartTime = Clock.RealTime };
        }
    }

    /// <summary>The seconds of earlier runs, and the real time at which this one began.</summary>
    public readonly record struct Data(float ElapsedTime, float StartTime, bool IsRunning);
}
