namespace Fairlead.Game;

/// <summary>Casts off, sends an invisible <see cref="Pilot"/> along a route, and steers after it.</summary>
public sealed class BoatBotFollowPilot : BoatBotBrain, IJSONSerializer
{
    /// <summary>The pilot's bearing and the rate of turn as pairs, the distance, then the speed and the distance's rate as pairs.</summary>
    public const int Features = 9;

    private const string Block = "Follow";
    private const float PilotLingerSeconds = 1f;

    /// <summary>The name of the route's object in the active scene.</summary>
    public string RouteToFollow = "";

    /// <summary>The signal on which the boat sets out; with none it does so at once.</summary>
    public string TriggerEvent = "";

    /// <summary>Seconds from the signal to setting out.</summary>
    public float StartDelayMin;
    public float StartDelayMax = 1f;

    /// <summary>If above 0, how far the pilot runs ahead.</summary>
    public float PilotWantedDistance;

    /// <summary>If above 0, how near to a point the pilot turns for the next.</summary>
    public float PilotNextDistance;
    public bool Loop;
    public Template PilotTemplate = null!;

    /// <summary>The bearing, in degrees, that the network sees as 1.</summary>
    public float AngleMax = 180f;
    public float AngularVelocityFactor = 1f;

    /// <summary>The distance to the pilot that the network sees as 0.</summary>
    public float MinDistance = 10f;

    /// <summary>The distance to the pilot that the network sees as 1.</summary>
    public float MaxDistance = 50f;
    public float SpeedFactor = 0.1f;
    public float RelativeSpeedFactor = 0.3f;

    private readonly TimedDeltaFloat pilotTDV = new();
    private double[] _C = [];

    public SceneObject? PilotGob { get; private set; }

    public void HookOnToRoute()
    {
        if (PilotGob.Exists() || FindRoute() is not { } route)
        {
            return;
        }

        SceneObject.CallUpwards(nameof(BoatFloatBot.ReleaseAllLines));
        PilotGob = PilotTemplate.Spawn(SceneObject.Position, Quaternion.Identity);
        PilotGob.Name = "pilot-" + route.SceneObject.Name;
        var pilot = PilotGob.Require<Pilot>();
        (pilot.TargetTransform, pilot.Loop) = (SceneObject, Loop);
        pilot.SetRouteShape(route.Shape());
        pilot.MaxDistance = PilotWantedDistance > 0f ? PilotWantedDistance : pilot.MaxDistance;
        pilot.TriggerRange = PilotNextDistance > 0f ? PilotNextDistance : pilot.TriggerRange;
    }

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        var block = record[Block];
        if (!ReadCommonMembers(block))
        {
            return;
        }

        (RouteToFollow, TriggerEvent) = (block["Route"].Text, block["TriggerEvent"].Text);
        (StartDelayMin, StartDelayMax) = (block["DelayMin"].AsFloat, block["DelayMax"].AsFloat);
        (PilotWantedDistance, PilotNextDistance) = (block["PilotWantedDistance"].AsFloat, block["PilotNextDistance"].AsFloat);
        MinDistance = block.Has("MinDistance") ? block["MinDistance"].AsFloat : MinDistance;
        MaxDistance = block.Has("MaxDistance") ? block["MaxDistance"].AsFloat : MaxDistance;
        Loop = block["Loop"].AsInt > 0;
        Enabled = true;
    }

    public void OnRequestJson(JsonNode record)
    {
        // A brain also sleeps while its boat is far away or dodging, and is not to be lost from the document for that.
        if (IsLeftOut)
        {
            return;
        }

        var block = JsonNode.NewObject();
        (block["Route"], block["Model"], block["TriggerEvent"]) = (RouteToFollow, ModelName, TriggerEvent);
        (block["ThrottleMultiplier"], block["WheelMultiplier"]) = (ThrottleMultiplier, WheelMultiplier);
        (block["DelayMin"], block["DelayMax"]) = (StartDelayMin, StartDelayMax);
        (block["PilotWantedDistance"], block["PilotNextDistance"]) = (PilotWantedDistance, PilotNextDistance);
        (block["MinDistance"], block["MaxDistance"]) = (MinDistance, MaxDistance);
        block["Loop"] = Loop ? 1 : 0;
        record[Block] = block;
    }

    protected override OutputConfig GetOutputConfig() => OutputConfig.Wheel | OutputConfig.Throttle;

    protected override bool IsValid()
    {
        // A boat whose network cannot steer it keeps its lines.
        if (TriggerEvent.Length == 0 && (SupervisorOn || NN is { IsTrained: true }))
        {
            HookOnToRoute();
        }

        return PilotGob.Exists();
    }

    protected override void Init()
    {
        (FeatureCount, hasMirrordFeatures) = (Features, true);
        base.Init();
        Signal.onNotification -= Signal_OnNotification;
        Signal.onNotification += Signal_OnNotification;
    }

    protected override void WillGetDestroyed()
    {
        Signal.onNotification -= Signal_OnNotification;
        if (PilotGob.Exists())
        {
            PilotGob.Destroy(PilotLingerSeconds);
        }
    }

    protected override double[] GetFeatures()
    {
        var toPilot = PilotGob!.Position - SceneObject.Position;
        var bearing = WorldTool.AngleDir(boatFloat.SceneObject.Forward, toPilot, Vector3.Up);
        pilotTDV.Tick(toPilot.Length());

        _C = new double[Features];
        SignedPair.Write(_C, 0, Maths.Clamp(bearing / AngleMax, -1f, 1f));
        SignedPair.Write(_C, 2, boatFloat.rbody.AngularVelocity.Y * AngularVelocityFactor);
        _C[4] = Maths.InverseLerp(MinDistance, MaxDistance, toPilot.Length());
        SignedPair.Write(_C, 5, SignedSpeed() * SpeedFactor);
        SignedPair.Write(_C, 7, Maths.Clamp(pilotTDV.Delta() * RelativeSpeedFactor, -1f, 1f));
        return _C;
    }

    protected override double[] GetMirroredFeatures()
    {
        double[] mirrored = [.. _C];
        SignedPair.Negate(mirrored, 0);
        SignedPair.Negate(mirrored, 2);
        return mirrored;
    }

    private Route? FindRoute() =>
        GameScene.ActiveScene is { } scene ? WorldTool.FindSceneObjectInChildren(scene.SceneObject, RouteToFollow)?.Get<Route>() : null;

    private void Signal_OnNotification(string msg, ISignalPayload? payload)
    {
        if (TriggerEvent.Length > 0 && msg == TriggerEvent)
        {
            CallLater(HookOnToRoute, Rng.Range(StartDelayMin, StartDelayMax));
        }
    }
}
