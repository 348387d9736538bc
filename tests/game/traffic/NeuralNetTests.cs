/*
 * Checks the sigmoid, the loading of weights from a JSON document and one step of learning. The
 * model's weights are chosen so that the sum at each neuron is 0 and its output 0.5, which keeps
 * the expected numbers easy to work out by hand.
 */
namespace Fairlead.Tests;

public sealed class NeuralNetTests
{
    // Two inputs, two hidden neurons and one output. The second hidden neuron's entry is left out, and so reads as zeros.
    private const string Model = """
        {
          "size": { "in": 2, "out": 1, "hidden": 2, "layers": 1 }, "train": { "epochs": 11 },
          "layer": { "in": [{ "Bias": 9 }], "hidden": [[{ "Bias": -1 }]], "out": [{ "Bias": 0.5 }] },
          "synapses": [{ "w": 1 }, { "w": 0 }, { "w": 2 }, { "w": -4 }, { "w": 2 }, { "w": -3, "d": 0.1 }]
        }
        """;

    /// <summary>
    /// The tolerance is a thousandth of the expected value, so the first case must give exactly 0,
    /// while -45 itself must still give its tiny positive result.
    /// </summary>
    [Theory]
    [InlineData(-45.000001, 0.0)]
    [InlineData(-45.0, 2.8625e-20)]
    [InlineData(0.0, 0.5)]
    [InlineData(45.0, 1.0)]
    public void The_sigmoid_is_cut_off_only_beyond_45(double x, double expected) =>
        Assert.Equal(expected, Sigmoid.Output(x), expected / 1000);

    [Fact]
    public void A_document_lists_its_weights_neuron_by_neuron_and_learning_carries_the_last_change_on() => Isolated.Run(() =>
    {
        var network = new NeuralNet(2, 2, 1, 1);
        network.HandleNNLoadCallback(JsonNode.Parse(Model));

        // Every sum comes to 0 for these inputs.
        Assert.Equal([0.5], network.Compute([1.0, 0.5, 77.0]));
        Assert.True(network.IsTrained);

        network.BackPropagate([1.0]);
        // Target 1 less output 0.5, times the slope 0.25, gives 0.125. The new weight is -3 + 0.09
        // from the loaded last change + 0.025 = -2.885.
        Assert.Equal(-3 + 0.1 * 0.9 + 0.125 * 0.4 * 0.5, network.synapsePool[5].Weight, 9);
        // The factor 2 is the output weight as it was before this step. Using the updated 2.025
        // would miss the nine digits compared.
        Assert.Equal(1 + 0.125 * 2 * 0.25 * 0.4, network.synapsePool[0].Weight, 9);
    });

    [Fact]
    public void A_document_of_another_shape_is_refused_and_one_with_ten_epochs_is_not_trusted() => Isolated.Run(() =>
    {
        var deeper = new NeuralNet(2, 2, 1, 2);
        var refusal = Assert.Throws<InvalidDataException>(() => deeper.HandleNNLoadCallback(JsonNode.Parse(Model)));
        Assert.Equal(("NN data does not fit model!", 0), (refusal.Message, deeper.trainedEpochs));

        var untrained = new NeuralNet(2, 2, 1, 1);
        untrained.HandleNNLoadCallback(JsonNode.Parse(Model.Replace("11", "10")));
        Assert.False(untrained.IsTrained);
        Assert.True(Isolated.Logged.Contains("untrained"));
    });
}
