/*
 * Draws a fixed set of lessons from each teacher it discovers, trains a fresh network on them and
 * writes the result as a JSON model. Run seeds the shared Rng and hands network and lessons to
 * Train, which alters the network in place; Describe then turns it into the document. Lessons and
 * shuffles draw on one random sequence, so a change in the order of draws changes the models.
 */
namespace Fairlead.Tools;

/// <summary>Trains the traffic boats' networks on their teachers' lessons, and writes the model documents.</summary>
internal sealed class TrainCommand : ICommand
{
    private const int DefaultSeed = 1;
    private const int Situations = 12000;
    private const int Epochs = 80;
    private const double FinalLearnRate = 0.02;

    public string Name => "train";

    public string Usage => "[SEED]: make the traffic boats' models in data/Config/AI; judge them with \"trials traffic\"";

    public int Run(string[] arguments)
    {
        var seed = DefaultSeed;
        if (arguments.Length > 0 && !int.TryParse(arguments[0], out seed))
        {
            Console.Error.WriteLine("The seed has to be a whole number.");
            return 2;
        }

        foreach (var teacher in Discover.All<ITeacher>(""))
        {
            // Seeding again for each teacher keeps its lessons from depending on which teachers
            // came before it.
            Rng.Seed(seed);
            var network = BoatBotBrain.NewNetwork(teacher.FeatureCount);
            // The lessons are drawn once and kept, so the epochs share them; FollowTeacher's two
            // per situation make 24000.
            var error = Train(network, [.. Enumerable.Range(0, Situations).SelectMany(_ => teacher.NextLessons())]);
            var path = Repository.DataFile($"Config/{NNManager.DocumentName(teacher.ModelName)}.json");
            File.WriteAllText(path, Describe(network, error) + "\n");
            Console.WriteLine($"{path}: mean error {error:F3}");
        }

        return 0;
    }

    /// <summary>Returns the mean error of the last epoch.</summary>
    private static double Train(NeuralNet network, DataSet[] lessons)
    {
        var (firstLearnRate, error) = (network.LearnRate, 0.0);
        for (var epoch = 1; epoch <= Epochs; epoch++)
        {
            // Epoch 1 is already 1/80 of the way down from the network's own rate, and epoch 80
            // runs at 0.02.
            network.LearnRate = double.Lerp(firstLearnRate, FinalLearnRate, (double)epoch / Epochs);
            error = 0.0;
            foreach (var lesson in lessons.OrderBy(_ => Rng.Value))
            {
                network.ForwardPropagate(lesson.Values);
                // Taken before this lesson moves the weights, so the mean spans a network that
                // changes throughout the epoch.
                error += network.CalculateError(lesson.Targets);
                network.BackPropagate(lesson.Targets);
            }
        }

        return error / lessons.Length;
    }

    private static JsonNode Describe(NeuralNet network, double error)
    {
        var model = JsonNode.NewObject();
        model["size"]["in"] = network.InputLayer.Count;
        model["size"]["out"] = network.OutputLayer.Count;
        // One width stands for all the hidden layers, so they have to be equally wide.
        model["size"]["hidden"] = network.HiddenLayers[0].Count;
        model["size"]["layers"] = network.HiddenLayers.Count;
        model["train"]["epochs"] = Epochs;
        model["train"]["lossError"] = error;
        model["layer"]["in"] = Describe(network.InputLayer);
        model["layer"]["out"] = Describe(network.OutputLayer);
        model["layer"]["hidden"] = JsonNode.NewArray(network.HiddenLayers.Select(Describe));
        model["synapses"] = JsonNode.NewArray(network.synapsePool.Select(synapse => synapse.getAsJSON()));
        return model;
    }

    private static JsonNode Describe(List<Neuron> layer) => JsonNode.NewArray(layer.Select(neuron => neuron.getAsJSON()));
}
