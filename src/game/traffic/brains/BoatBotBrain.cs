namespace Fairlead.Game;

/// <summary>A brain whose network works a boat's wheel and first throttle, and lets go of them when it has nothing to say.</summary>
public class BoatBotBrain : BrainComponent
{
    /// <summary>To port, to starboard, astern, ahead.</summary>
    public const int OutputCount = 4;

    public float ThrottleMultiplier = 1f;
    public float WheelMultiplier = 1f;

    /// <summary>The share of the way to the network's output that a control moves in one tick.</summary>
    public float LerpOutput = 1f;

    /// <summary>Whether letting go centres the wheel.</summary>
    public bool SetWheelToZero = true;

    /// <summary>Whether letting go puts the throttle at <see cref="ThrottleValue"/>.</summary>
    public bool SetThrottle = true;
    public float ThrottleValue;

    protected BoatFloatGeneric boatFloat = null!;
    protected bool hasMirrordFeatures;

    private OutputConfig outConfig;
    private bool _controlActive = true;

    [Flags]
    public enum OutputConfig
    {
        None = 0,
        Wheel = 1,
        Throttle = 2,
    }

    /// <summary>To be set before the base's <see cref="Init"/>.</summary>
    public int FeatureCount { get; protected set; }

    private bool DrivesWheel => (outConfig & OutputConfig.Wheel) != 0;

    private bool DrivesThrottle => (outConfig & OutputConfig.Throttle) != 0;

    private int ThrottleOutput => DrivesWheel ? 2 : 0;

    public static NeuralNet NewNetwork(int featureCount) => new(featureCount, featureCount * 3 / 2, OutputCount, numHiddenLayers: 1);

    protected virtual OutputConfig GetOutputConfig() => OutputConfig.None;

    /// <summary>What the brain senses now, or null if that is nothing to act on.</summary>
    protected virtual double[]? GetFeatures() => [];

    /// <summary>The last features, had port and starboard been swapped.</summary>
    protected virtual double[]? GetMirroredFeatures() => [];

    protected override bool IsValid() => false;

    protected override void Init()
    {
        outConfig = GetOutputConfig();
        boatFloat = SceneObject.Require<BoatFloatGeneric>();
        NN = NewNetwork(FeatureCount);
    }

    protected override void TickPredict()
    {
        if (boatFloat.ruderValue is not { } wheel)
        {
            return;
        }

        if (GetFeatures() is { } features)
        {
            _controlActive = true;
            Steer(wheel, NN!.Compute(features));
        }
        else if (_controlActive)
        {
            _controlActive = false;
            LetGo(wheel);
        }
    }

    protected override void TickSupervisor()
    {
        if (boatFloat.ruderValue is not { } wheel || GetFeatures() is not { } features)
        {
            return;
        }

        AddDataSet(new DataSet(features, TargetsFor(wheel.value)));
        if (hasMirrordFeatures && GetMirroredFeatures() is { } mirrored)
        {
            AddDataSet(new DataSet(mirrored, TargetsFor(-wheel.value)));
        }
    }

    /// <summary>Reads what the blocks of both kinds of brain share. Without a block the brain is off, and this is false.</summary>
    protected bool ReadCommonMembers(JsonNode block)
    {
        IsLeftOut = !block.IsObject;
        if (IsLeftOut)
        {
            Enabled = false;
            return false;
        }

        ModelName = block["Model"].AsString;
        (ThrottleMultiplier, WheelMultiplier) = (block["ThrottleMultiplier"].AsFloat, block["WheelMultiplier"].AsFloat);
        return true;
    }

    /// <summary>The body's speed, negative while the water meets its rudder from astern.</summary>
    protected float SignedSpeed() => boatFloat.rbody.Velocity.Length() * (boatFloat.goingBackward ? -1f : 1f);

    private void Steer(BProp<float> wheel, double[] outputs)
    {
        if (DrivesWheel)
        {
            Move(wheel, SignedPair.Read(outputs, 0), WheelMultiplier);
        }

        if (DrivesThrottle)
        {
            Move(boatFloat.throttles[0], SignedPair.Read(outputs, ThrottleOutput), ThrottleMultiplier);
        }
    }

    private void Move(BProp<float> control, float target, float multiplier) =>
        control.value = Maths.Clamp(Maths.Lerp(control.value, target, LerpOutput) * multiplier, -1f, 1f);

    private void LetGo(BProp<float> wheel)
    {
        if (DrivesWheel && SetWheelToZero)
        {
            wheel.value = 0f;
        }

        if (DrivesThrottle && SetThrottle)
        {
            boatFloat.throttles[0].value = ThrottleValue;
        }
    }

    private double[] TargetsFor(float wheel)
    {
        var targets = new double[OutputCount];
        if (DrivesWheel)
        {
            SignedPair.Write(targets, 0, wheel);
        }

        if (DrivesThrottle)
        {
            SignedPair.Write(targets, ThrottleOutput, boatFloat.throttles[0].value);
        }

        return targets;
    }
}
