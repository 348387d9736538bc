namespace Fairlead.Tests;

/// <summary>
/// The tests that drive the real program run alone, after the rest: the program keeps real time, and a machine busy with other
/// games would give it too few frames to get anywhere within the patience of a test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
