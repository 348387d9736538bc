namespace Fairlead.Game;

/// <summary>One training example: features, and the outputs wanted for them.</summary>
public sealed record DataSet(double[] Values, double[] Targets);
