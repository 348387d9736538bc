namespace Fairlead.Game;

/// <summary>A sigmoid neuron.</summary>
public sealed class Neuron
{
    /// <summary>A neuron with a random bias, fed through random weights by every neuron of a layer.</summary>
    public Neuron(IEnumerable<Neuron> inputs)
    {
        foreach (var input in inputs)
        {
            var synapse = new Synapse(input, this);
            input.OutputSynapses.Add(synapse);
            InputSynapses.Add(synapse);
        }
    }

    public List<Synapse> InputSynapses { get; } = [];

    public List<Synapse> OutputSynapses { get; } = [];

    public double Bias { get; set; } = NeuralNet.GetRandom();

    /// <summary>The last change of the bias, which momentum carries on.</summary>
    public double BiasDelta { get; set; }

    public double Gradient { get; set; }

    public double Value { get; set; }

    public double CalculateValue()
    {
        var sum = 0.0;
        foreach (var synapse in InputSynapses)
        {
            sum += synapse.Weight * synapse.InputNeuron.Value;
        }

        return Value = Sigmoid.Output(sum + Bias);
    }

    public double CalculateError(double target) => target - Value;

    /// <summary>From the target for an output neuron; with none, from the gradients of the neurons that this one feeds.</summary>
    public double CalculateGradient(double? target = null) =>
        Gradient = (target is { } wanted ? CalculateError(wanted) : ErrorPassedBack()) * Sigmoid.Derivative(Value);

    public void UpdateWeights(double learnRate, double momentum)
    {
        var step = Gradient * learnRate;
        Bias += BiasDelta * momentum + step;
        BiasDelta = step;
        foreach (var synapse in InputSynapses)
        {
            var change = step * synapse.InputNeuron.Value;
            synapse.Weight += synapse.WeightDelta * momentum + change;
            synapse.WeightDelta = change;
        }
    }

    public void setFromJSON(JsonNode node)
    {
        (Bias, BiasDelta) = (node["Bias"].AsDouble, node["BiasDelta"].AsDouble);
        (Gradient, Value) = (node["Gradient"].AsDouble, node["Value"].AsDouble);
    }

    public JsonNode getAsJSON()
    {
        var node = JsonNode.NewObject();
        (node["Bias"], node["BiasDelta"], node["Gradient"], node["Value"]) = (Bias, BiasDelta, Gradient, Value);
        return node;
    }

    private double ErrorPassedBack()
    {
        var sum = 0.0;
        foreach (var synapse in OutputSynapses)
        {
            sum += synapse.OutputNeuron.Gradient * synapse.Weight;
        }

        return sum;
    }
}
