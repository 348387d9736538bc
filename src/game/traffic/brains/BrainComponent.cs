namespace Fairlead.Game;

/// <summary>
/// Wakes at a fixed interval to let its network act. The brains on one object form a stack in which each can switch off those after it.
/// </summary>
public partial class BrainComponent : Component
{
    private const float FirstTickSeconds = 1f;
    private const float RetrySeconds = 1f;

    /// <summary>Seconds from being enabled to loading the model.</summary>
    public float StartupDelay = 1f;

    /// <summary>Seconds between two ticks.</summary>
    public float Interval = 0.2f;

    /// <summary>Null for a brain that was given no model: it ticks, but never predicts.</summary>
    public string? ModelName = "test";

    private readonly List<BrainComponent> _brainsBelow = [];
    private string? _modelname = "";
    private Routine? _ticker;

    public NeuralNet? NN { get; protected set; }

    /// <summary>The later brains on this object that were enabled whenever this one was.</summary>
    public IReadOnlyList<BrainComponent> AllBrainsBelow => _brainsBelow;

    /// <summary>True if the scene's record does not ask for this brain, which then stays off when the others are woken.</summary>
    public bool IsLeftOut { get; protected set; }

    public void SetAwake(bool isAwake) => Enabled = isAwake && !IsLeftOut;

    public void enableBrainsBelowMe(bool b)
    {
        foreach (var brain in _brainsBelow.Where(brain => brain.Exists()))
        {
            brain.SetAwake(b);
        }
    }

    /// <summary>Whether the brain can tick now.</summary>
    protected virtual bool IsValid() => true;

    protected virtual void TickPredict()
    {
    }

    /// <summary>Builds <see cref="NN"/>; called before each model is loaded.</summary>
    protected virtual void Init()
    {
    }

    protected virtual void WillGetDestroyed()
    {
    }

    protected override void OnEnable()
    {
        TrainingIsRunning = false;
        if (ModelName == "")
        {
            throw new InvalidOperationException("ModelName missing in BrainComponent");
        }

        var later = SceneObject.GetAll<BrainComponent>().SkipWhile(brain => brain != this).Skip(1);
        _brainsBelow.AddRange([.. later.Where(brain => brain.Enabled).Except(_brainsBelow)]);
        _ticker = StartRoutine(Think());
    }

    protected override void OnDisable()
    {
        StopRoutine(_ticker);
        KeyboardInput.RemoveSubscriber(HandleKeyboardNotification);
    }

    protected override void OnDestroy() => WillGetDestroyed();

    private IEnumerator<Wait> Think()
    {
        yield return Wait.Seconds(StartupDelay);
        LoadModel();
        _supervised = false;

        // Brains that start together are not to tick together.
        yield return Wait.Seconds(FirstTickSeconds + Rng.Range(0f, Interval));
        Action predict = TickPredict;
        while (true)
        {
            if (!IsValid())
            {
                yield return Wait.Seconds(RetrySeconds);
            }
            else if (SupervisorOn)
            {
                Record();
                if (SaveAndTrain)
                {
                    BeginTraining();
                    while (TrainingIsRunning)
                    {
                        TrainBatch();
                        yield return Wait.Seconds(TrainingPauseSeconds);
                    }

                    NN?.Save();
                }

                yield return Wait.Seconds(2f * Interval);
            }
            else
            {
                EndRecording();
                if (NN is { IsTrained: true })
                {
                    Log.Guard(predict);
                }

                yield return Wait.Seconds(Interval);
            }
        }
    }

    private void LoadModel()
    {
        if (_modelname == ModelName)
        {
            return;
        }

        Init();
        if (ModelName is null)
        {
            Log.Warning($"{this} has no model and will not steer.");
        }
        else
        {
            NN?.LoadData(ModelName);
        }

        _modelname = ModelName;
    }
}
