namespace Fairlead.Game;

/// <summary>A fully connected feed-forward network. The game only loads and runs these; the developers' tools train them.</summary>
public sealed class NeuralNet
{
    /// <summary>A model must have had more epochs than this to be trusted with a boat.</summary>
    private const int UntrainedEpochs = 10;
    private const int RandomSteps = 1 << 30;

    private string _pathname = "";

    public NeuralNet(int inputSize, int hiddenSize, int outputSize, int numHiddenLayers, double learnRate = 0.4, double momentum = 0.9)
    {
        (LearnRate, Momentum) = (learnRate, momentum);
        var previous = InputLayer = NewLayer(inputSize, []);
        for (var layer = 0; layer < numHiddenLayers; layer++)
        {
            HiddenLayers.Add(previous = NewLayer(hiddenSize, previous));
        }

        OutputLayer = NewLayer(outputSize, previous);
    }

    public int trainedEpochs { get; private set; }

    public double lossError { get; private set; }

    public bool IsTrained => trainedEpochs > UntrainedEpochs;

    public double LearnRate { get; set; }

    public double Momentum { get; set; }

    public List<Neuron> InputLayer { get; }

    public List<List<Neuron>> HiddenLayers { get; } = [];

    public List<Neuron> OutputLayer { get; }

    /// <summary>In the order of their creation, which is their order in a model document.</summary>
    public List<Synapse> synapsePool { get; } = [];

    /// <summary>Uniform from -1 up to, but not including, 1.</summary>
    public static double GetRandom() => 2.0 * Rng.Range(0, RandomSteps) / RandomSteps - 1.0;

    public double[] Compute(double[] inputs)
    {
        ForwardPropagate(inputs);
        return [.. OutputLayer.Select(neuron => neuron.Value)];
    }

    public void ForwardPropagate(double[] inputs)
    {
        for (var i = 0; i < InputLayer.Count; i++)
        {
            InputLayer[i].Value = inputs[i];
        }

        HiddenLayers.ForEach(CalculateValues);
        CalculateValues(OutputLayer);
    }

    /// <summary>The summed distance of the last outputs from the targets.</summary>
    public double CalculateError(double[] targets)
    {
        var sum = 0f;
        for (var i = 0; i < OutputLayer.Count; i++)
        {
            sum += MathF.Abs((float)OutputLayer[i].CalculateError(targets[i]));
        }

        return sum;
    }

    /// <summary>One step of learning from the last forward pass.</summary>
    public void BackPropagate(double[] targets)
    {
        for (var i = 0; i < OutputLayer.Count; i++)
        {
            OutputLayer[i].CalculateGradient(targets[i]);
        }

        for (var layer = HiddenLayers.Count - 1; layer >= 0; layer--)
        {
            HiddenLayers[layer].ForEach(neuron => neuron.CalculateGradient());
            UpdateWeights(HiddenLayers[layer]);
        }

        UpdateWeights(OutputLayer);
    }

    /// <summary>Does nothing: the game does not train.</summary>
    public void Train(List<DataSet> dataSets, int numEpochs)
    {
    }

    /// <inheritdoc cref="Train(List{DataSet}, int)"/>
    public void Train(List<DataSet> dataSets, double minimumError)
    {
    }

    /// <summary>Reports no error and learns nothing: the game does not train.</summary>
    public double Train1Epoch(List<DataSet> dataSets) => 0.0;

    public void Save() => throw new NotSupportedException("NeuronalNet can only save data in Editor");

    /// <summary>Asks for a model. It is applied within this call if it is built in, later if it comes from the service, or never.</summary>
    public void LoadData(string name)
    {
        _pathname = name;
        var source = NNManager.GetDelegate() ?? throw new InvalidOperationException($"There is no source for the model \"{name}\".");
        source.GetDataForKey(name, HandleNNLoadCallback);
    }

    /// <summary>Applies a model document. Missing numbers read as 0; a document of another shape is refused and changes nothing.</summary>
    public void HandleNNLoadCallback(JsonNode N)
    {
        var size = N["size"];
        if ((size["in"].AsInt, size["out"].AsInt, size["hidden"].AsInt, size["layers"].AsInt)
            != (InputLayer.Count, OutputLayer.Count, HiddenLayers[0].Count, HiddenLayers.Count))
        {
            throw new InvalidDataException("NN data does not fit model!");
        }

        _load(N);
        if (!IsTrained)
        {
            Log.Warning($"The model \"{_pathname}\" is untrained and will not steer.");
        }
    }

    private static void CalculateValues(List<Neuron> layer) => layer.ForEach(neuron => neuron.CalculateValue());

    private static void LoadLayer(List<Neuron> layer, JsonNode neurons)
    {
        for (var i = 0; i < layer.Count; i++)
        {
            layer[i].setFromJSON(neurons[i]);
        }
    }

    private void _load(JsonNode model)
    {
        (trainedEpochs, lossError) = (model["train"]["epochs"].AsInt, model["train"]["lossError"].AsDouble);
        LoadLayer(InputLayer, model["layer"]["in"]);
        LoadLayer(OutputLayer, model["layer"]["out"]);
        for (var i = 0; i < HiddenLayers.Count; i++)
        {
            LoadLayer(HiddenLayers[i], model["layer"]["hidden"][i]);
        }

        for (var i = 0; i < synapsePool.Count; i++)
        {
            synapsePool[i].setFromJSON(model["synapses"][i]);
        }
    }

    private void UpdateWeights(List<Neuron> layer)
    {
        foreach (var neuron in layer)
        {
            neuron.UpdateWeights(LearnRate, Momentum);
        }
    }

    private List<Neuron> NewLayer(int size, List<Neuron> inputs)
    {
        List<Neuron> layer = [.. Enumerable.Range(0, size).Select(_ => new Neuron(inputs))];
        synapsePool.AddRange(layer.SelectMany(neuron => neuron.InputSynapses));
        return layer;
    }
}
