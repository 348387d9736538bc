namespace Fairlead.Game;

/// <summary>A weighted link from one neuron to another.</summary>
public sealed class Synapse(Neuron inputNeuron, Neuron outputNeuron)
{
    public Neuron InputNeuron { get; } = inputNeuron;

    public Neuron OutputNeuron { get; } = outputNeuron;

    public double Weight { get; set; } = NeuralNet.GetRandom();

    /// <summary>The last change of the weight, which momentum carries on.</summary>
    public double WeightDelta { get; set; }

    public void setFromJSON(JsonNode node) => (Weight, WeightDelta) = (node["w"].AsDouble, node["d"].AsDouble);

    public JsonNode getAsJSON()
    {
        var node = JsonNode.NewObject();
        (node["w"], node["d"]) = (Weight, WeightDelta);
        return node;
    }
}
