/*
 * Gathers examples of features and targets while a person steers, then trains the brain's network
 * on them. Record first loads earlier examples and subscribes to the keyboard, then lets
 * TickSupervisor offer new ones to AddDataSet, which keeps them only while RecordingIsActive.
 * EndRecording undoes that set-up. BeginTraining leaves recording mode, after which repeated calls
 * to TrainBatch run epochs until TrainingIsRunning turns false. Both phases share the list
 * _dataSets.
 */
namespace Fairlead.Game;

// Collecting examples from a person who steers, which a template can switch on.
public partial class BrainComponent
{
    private const float TrainingPauseSeconds = 0.02f;
    private const float TrainingLogSeconds = 2f;

    /// <summary>Records instead of predicting.</summary>
    public bool SupervisorOn;

    /// <summary>Asks a recording brain to save its examples and train.</summary>
    public bool SaveAndTrain;
    public bool TrainingIsRunning;

    /// <summary>Forgets the examples before the next one is added.</summary>
    public bool ResetDatasets;
    public float TrainMinimumError = 0.09f;

    /// <summary>Epochs between two pauses of the training.</summary>
    public int TrainLockIterations = 20;

    /// <summary>
    /// Not readonly, because LoadFromLocalStorage puts a new list in its place.
    /// </summary>
    private List<DataSet> _dataSets = [];

    /// <summary>Whether the last tick recorded.</summary>
    private bool _supervised;
    private float _nextTrainingLogTime;

    public bool RecordingIsActive { get; private set; }

    public void SetRecordingActive(bool b)
    {
        if (b != RecordingIsActive)
        {
            RecordingIsActive = b;
            Log.Info("Recording: " + (b ? "ACTIVE" : "STOP"));
        }
    }

    public void AddDataSet(DataSet example)
    {
        if (!RecordingIsActive)
        {
            return;
        }

        // The reset waits for an example that is really kept, so the flag stays set while
        // recording is stopped. It also drops examples that were loaded from disk.
        if (ResetDatasets)
        {
            _dataSets.Clear();
            ResetDatasets = false;
        }

        _dataSets.Add(example);
        Log.Info(string.Concat(example.Values.Select(value => $"{value:F2}, ")));
        Log.Info($"n={_dataSets.Count}");
    }

    /// <summary>
    /// Appends without clearing, so the caller decides whether the list starts empty.
    /// </summary>
    public virtual void RestoreData(JsonNode fromData, List<DataSet> intoDataSets)
    {
        intoDataSets.AddRange(fromData["datasets"].Items.Select(entry => new DataSet(Read(entry["V"]), Read(entry["T"]))));

        static double[] Read(JsonNode numbers) => [.. numbers.Items.Select(number => number.AsDouble)];
    }

    public virtual void SaveData(JsonNode intoData, List<DataSet> fromDataSets)
    {
        // Entries already in the document stay in front of the new ones.
        intoData["datasets"] = JsonNode.NewArray([.. intoData["datasets"].Items, .. fromDataSets.Select(Write)]);

        static JsonNode Write(DataSet example)
        {
            var entry = JsonNode.NewObject();
            (entry["V"], entry["T"]) = (JsonFields.Write(example.Values), JsonFields.Write(example.Targets));
            return entry;
        }
    }

    /// <summary>Returns the examples as a document; the game has nowhere to keep it.</summary>
    public JsonNode Save()
    {
        Log.Info($"SAVE datasets {_dataSets.Count}");
        var document = JsonNode.NewObject();
        SaveData(document, _dataSets);
        return document;
    }

    public void LoadFromLocalStorage(string? name)
    {
        // Emptied before the read, so a missing or unreadable file leaves an empty set to record
        // into. Exceptions of other kinds reach the caller.
        _dataSets = [];
        try
        {
            RestoreData(JsonNode.Parse(File.ReadAllText($"{NNManager.GetTempPath()}{name}.data.json")), _dataSets);
        }
        catch (Exception exception) when (exception is NotSupportedException or IOException)
        {
            Log.Warning(exception.Message);
            Log.Warning("NEW DATASET");
        }
    }

    public void RunTraining() => NN?.Train(_dataSets, TrainMinimumError);

    /// <summary>Takes the place of <see cref="TickPredict"/> while recording.</summary>
    protected virtual void TickSupervisor()
    {
    }

    private void HandleKeyboardNotification(KeyboardInput.Message msg, string character)
    {
        if (msg == KeyboardInput.Message.KeyDown && character.Equals("r", StringComparison.OrdinalIgnoreCase))
        {
            SetRecordingActive(!RecordingIsActive);
        }
    }

    private void Record()
    {
        // Only the first recording tick loads and subscribes; loading on each tick would throw
        // away what was just recorded.
        if (!_supervised)
        {
            _supervised = true;
            LoadFromLocalStorage(ModelName);
            KeyboardInput.AddSubscriber(HandleKeyboardNotification);
            Log.Info("PRESS r to start/stop recording");
        }

        Log.Guard(TickSupervisor);
    }

    private void EndRecording()
    {
        // Without a preceding Record there is nothing to undo, so repeated calls do nothing.
        if (_supervised)
        {
            _supervised = false;
            KeyboardInput.RemoveSubscriber(HandleKeyboardNotification);
            SetRecordingActive(false);
            Save();
        }
    }

    private void BeginTraining()
    {
        (SaveAndTrain, SupervisorOn, TrainingIsRunning, _nextTrainingLogTime) = (false, false, true, 0f);
        Save();
    }

    private void TrainBatch()
    {
        // Stays at this value if TrainLockIterations is 0 or less, which keeps the training
        // running.
        var error = double.MaxValue;
        for (var epoch = 0; epoch < TrainLockIterations; epoch++)
        {
            // Without a network the error counts as 0, which ends the training below.
            error = NN?.Train1Epoch(_dataSets) ?? 0.0;
        }

        // With the default minimum of 0.09, a last epoch at 0.12 asks for another batch and one at
        // 0.08 ends the training.
        TrainingIsRunning = error >= TrainMinimumError;
        if (Clock.Time > _nextTrainingLogTime)
        {
            _nextTrainingLogTime = Clock.Time + TrainingLogSeconds;
            Log.Info($"epoch: {NN?.trainedEpochs} error: {error}");
        }
    }
}
