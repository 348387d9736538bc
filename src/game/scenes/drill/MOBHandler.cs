namespace Fairlead.Game;

/// <summary>The man-overboard drill: drops a casualty astern once the boat is under way, points at it, and judges the rescue.</summary>
public sealed class MOBHandler : Component, IJSONSerializer, IRemoteConfigDatasource
{
    private const float LeastSpeed = 1f;
    private const float LeastRescueSeconds = 2f;
    private const float DescriptionDelaySeconds = 5f;
    private const float DescriptionSeconds = 5f;
    private const float AlarmSeconds = 3f;
    private const float VerdictSeconds = 2f;

    /// <summary>The scene's help chapter on coming back to the casualty, which follows the alarm.</summary>
    public const string ReturnChapter = "Overboard";

    /// <summary>As shares of the boat's size.</summary>
    private static readonly Vector3 DropPoint = new(0f, 0f, -0.6f);

    /// <summary>World units of water between the casualty and the aftmost part of the boat as it goes in.</summary>
    private const float DropGap = 0.3f;

    /// <summary>Marks on the chart where the casualty went in.</summary>
    public SceneObject ChartSymbol = null!;

    /// <summary>Carries a <see cref="PointingArrow"/>.</summary>
    public SceneObject AnnotationPointer = null!;

    /// <summary>Real seconds.</summary>
    public float BeepInterval = 0.2f;
    public int BeepCount = 20;
    public float BeepVolume = 0.7f;

    private float _rescueTimeNeeded;
    private float _minSpeed;
    private float _delayMin;
    private float _delayMax;
    private JsonNode _deployRecord = JsonNode.NewObject();
    private Template? _myTemplate;
    private BoatFloat? _myBoat;
    private IMOBFloaty? _myFloaty;
    private Routine? __deploy;
    private AnnotationClamp? _annoClamp;
    private Vector3 _size;
    private Vector3 _rot;
    private string _info = "";
    private float _timeout;
    private bool _success;

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        AnnotationPointer.Active = false;
        _minSpeed = MathF.Max(record["Speed"].AsFloat, LeastSpeed);
        (_delayMin, _delayMax) = (record["DelayMin"].AsFloat, record["DelayMax"].AsFloat);
        _rescueTimeNeeded = MathF.Max(record["TimeNeeded"].AsFloat, LeastRescueSeconds);
        _deployRecord = record["Deploy"];
        _myTemplate = TemplateManager.GetTemplate(_deployRecord["Template"].Text);
        CallLater(_showInfo, DescriptionDelaySeconds);
    }

    public void OnRequestJson(JsonNode record)
    {
    }

    protected override void OnStart()
    {
        BoatFloat.onNotification += OnBoatMessage;
        NauticalChart.onNotification += OnChartMessage;
        ChartSymbol.Active = false;
        (_size, _rot) = (ChartSymbol.LocalScale, ChartSymbol.Euler);
    }

    protected override void OnDestroy()
    {
        BoatFloat.onNotification -= OnBoatMessage;
        NauticalChart.onNotification -= OnChartMessage;
        _annoClamp?.Delete();
        if (AnnotationPointer.Exists())
        {
            AnnotationPointer.Destroy();
        }
    }

    // An alarm or a verdict cannot wait its turn behind the scene's help.
    private static UIMessage.MessageItem? Announce(string key, float seconds)
    {
        UIMessage.SetInsertionAfterCurrent(true, urgent: true);
        var item = UIMessage.DisplayHelp(key, seconds);
        if (UIMessage.Current is { modal: false } current && current.key != key)
        {
            UIMessage.DismissCurrent();
        }

        return item;
    }

    // The limit is kept in world units a second, as the boat's speed through the water is measured; the user reads it in knots.
    private void _showInfo() => UIMessage.DisplayHelp(
        "msg.mob.description", DescriptionSeconds, [$"{_minSpeed * BoatFloat.KnotsPerUnit:0.#}", $"{_delayMin}", $"{_delayMax}"]);

    private void OnBoatMessage(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (_myFloaty is not null || !IsLive)
        {
            return;
        }

        _myBoat = boat;
        if (message != BoatFloat.BoatMessage.SpeedChanged)
        {
            return;
        }

        if (boat.GetSpeedRelative2Water(inKnots: false) > _minSpeed)
        {
            __deploy ??= StartRoutine(_deployLater());
        }
        else if (__deploy is not null)
        {
            Log.Info("MOB deploy cancelled");
            StopRoutine(__deploy);
            __deploy = null;
        }
    }

    private void OnChartMessage(NauticalChart.Message message, NauticalChart chart)
    {
        ChartSymbol.Active = message == NauticalChart.Message.BeforeSnapshot && _myFloaty is not null;
        if (ChartSymbol.Active)
        {
            ChartSymbol.LocalScale = _size * chart.GetZoomFactor();
            ChartSymbol.Euler = _rot with { Y = chart.GetRotation() };
        }
    }

    private IEnumerator<Wait> _deployLater()
    {
        var delay = Rng.Range(_delayMin, _delayMax);
        Log.Info($"MOB deploy in {delay}s");
        yield return Wait.Seconds(delay);
        if (_myTemplate is null || !_myBoat.Exists())
        {
            Log.Warning($"{SceneObject.Name} has no casualty to drop, or no boat to drop it from.");
            yield break;
        }

        Deploy(_myTemplate, _myBoat);

        // How to come back is told only once there is a casualty to come back to, and behind the alarm, which queues it as it comes
        // up: a help item's command runs again each time the item begins again, and a chapter that waits is not queued twice.
        Announce("msg.mob.deployed", AlarmSeconds)?.dispatcher ??= SignalPayloadDispatch.CreateFromStrings("ShowHelp", ReturnChapter, "0");
        for (var beep = 0; beep < BeepCount; beep++)
        {
            AudioManager.Instance?.PlayBeep(BeepVolume);
            yield return Wait.RealSeconds(BeepInterval);
        }
    }

    private void Deploy(Template template, BoatFloat boat)
    {
        var casualty = template.Spawn(SceneObject);
        (casualty.Active, casualty.LocalPosition) = (true, Vector3.Zero);
        casualty.Get<IJSONSerializer>()?.OnReceiveJson(_deployRecord, VEKScene.GetCurrent());
        SceneObject.Position = boat.SceneObject.PointToWorld(ClearOfTheBoat(boat.SceneObject, casualty, boat.GetScaled(DropPoint)));
        _myFloaty = casualty.Require<IMOBFloaty>();
        _myFloaty.RegisterCallback(_floatyCallback);

        var arrow = AnnotationPointer.Require<PointingArrow>();
        arrow.Target = _myFloaty.GetTransformForAnnotation();
        arrow.HookToCamera();
        AnnotationPointer.Active = true;
    }

    // Dropped into an outboard that hangs past the transom, or into a short hull, the casualty would be struck at once and held there,
    // so it goes in no nearer than its own reach astern of the boat's aftmost part.
    private static Vector3 ClearOfTheBoat(SceneObject hull, SceneObject casualty, Vector3 drop)
    {
        var reach = 0f;
        foreach (var part in casualty.GetAllBelow<Collider>())
        {
            var box = part.BoundsIn(casualty);
            reach = MathF.Max(reach, MathF.Max(MathF.Max(-box.Min.X, box.Max.X), MathF.Max(-box.Min.Z, box.Max.Z)));
        }

        var stern = float.MaxValue;
        foreach (var part in hull.GetAllBelow<Collider>())
        {
            if (!part.IsTrigger)
            {
                stern = MathF.Min(stern, part.BoundsIn(hull).Min.Z);
            }
        }

        return drop with { Z = MathF.Min(drop.Z, stern - reach - DropGap) };
    }

    private void _floatyCallback(float distance, float relativeSpeed, bool rescueOk)
    {
        if (rescueOk)
        {
            CountDown();
        }
        else if (_annoClamp is not null)
        {
            RemoveMarker();
            AnnotationPointer.Active = true;
            if (!_success)
            {
                Announce("msg.mob.rescue.failed", VerdictSeconds);
            }
        }
    }

    private void CountDown()
    {
        _annoClamp ??= BeginRescue();
        var secondsLeft = (int)MathF.Ceiling(_timeout - Clock.Time);
        _info = secondsLeft <= 0 ? "OK" : $"{secondsLeft}";
        if (_success == secondsLeft <= 0)
        {
            return;
        }

        _success = !_success;
        if (_success)
        {
            Announce("msg.mob.rescue.success", VerdictSeconds);
            CallLater(_done, VerdictSeconds);
        }
    }

    private AnnotationClamp BeginRescue()
    {
        AnnotationPointer.Active = false;
        _timeout = Clock.Time + _rescueTimeNeeded;
        var target = _myFloaty!.GetTransformForAnnotation();
        var clamp = Annotation.instance!.ClampToTransform(target, Annotation.ObjectType.Sphere, SceneObject.Name, asChild: true);
        clamp.SetLabelCallback(() => _info);
        clamp.AutoScale = false;
        return clamp;
    }

    private void RemoveMarker()
    {
        _annoClamp?.Delete();
        _annoClamp = null;
    }

    private void _done()
    {
        RemoveMarker();
        AnnotationPointer.Active = false;
        _myFloaty?.Remove();
        (_myFloaty, __deploy) = (null, null);
        AppControl.EndGame();
    }
}
