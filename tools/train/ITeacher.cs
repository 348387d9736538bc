namespace Fairlead.Tools;

/// <summary>A hand-written helmsman whose answers a network learns by heart.</summary>
internal interface ITeacher
{
    string ModelName { get; }

    int FeatureCount { get; }

    /// <summary>Makes up a situation, and returns it and its mirror image with what to do in each.</summary>
    IEnumerable<DataSet> NextLessons();

    static DataSet Lesson(double[] features, float wheel, float throttle)
    {
        var targets = new double[BoatBotBrain.OutputCount];
        SignedPair.Write(targets, 0, Maths.Clamp(wheel, -1f, 1f));
        SignedPair.Write(targets, 2, Maths.Clamp(throttle, -1f, 1f));
        return new DataSet(features, targets);
    }
}
