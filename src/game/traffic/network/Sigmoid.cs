namespace Fairlead.Game;

/// <summary>The neurons' activation function.</summary>
public static class Sigmoid
{
    private const double CutOff = 45.0;

    /// <summary>The exponential is taken in single precision, as it was when the models were trained.</summary>
    public static double Output(double x) => x switch
    {
        < -CutOff => 0.0,
        > CutOff => 1.0,
        _ => 1.0 / (1.0 + MathF.Exp(-(float)x)),
    };

    /// <summary>The slope where the output is <paramref name="x"/>.</summary>
    public static double Derivative(double x) => x * (1.0 - x);
}
