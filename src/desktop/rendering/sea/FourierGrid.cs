namespace Fairlead.Desktop;

/// <summary>A square of complex numbers that turns from wave amplitudes into the sum of those waves.</summary>
internal sealed class FourierGrid
{
    private readonly int _size;
    private readonly Vector2[] _roots;
    private readonly int[] _bitReversed;

    /// <param name="size">A power of two.</param>
    public FourierGrid(int size)
    {
        _size = size;
        (Real, Imaginary) = (new float[size * size], new float[size * size]);
        (_roots, _bitReversed) = (new Vector2[size], new int[size]);
        for (var i = 0; i < size; i++)
        {
            (_roots[i].Y, _roots[i].X) = MathF.SinCos(MathF.Tau * i / size);
            _bitReversed[i] = _bitReversed[i / 2] / 2 + i % 2 * (size / 2);
        }
    }

    public float[] Real { get; }

    public float[] Imaginary { get; }

    public void Clear()
    {
        Array.Clear(Real);
        Array.Clear(Imaginary);
    }

    /// <summary>Adds a wave with so many periods along x and y.</summary>
    public void Add(int periodsX, int periodsY, float real, float imaginary)
    {
        // Stored in the order in which the two passes of the transform want to find them.
        var index = _bitReversed[periodsX & (_size - 1)] * _size + _bitReversed[periodsY & (_size - 1)];
        Real[index] += real;
        Imaginary[index] += imaginary;
    }

    /// <summary>Afterwards the grid holds the sum, row by row along y.</summary>
    public void Sum()
    {
        TransformColumns();
        Transpose(Real);
        Transpose(Imaginary);
        TransformColumns();
    }

    private void TransformColumns()
    {
        for (var half = 1; half < _size; half *= 2)
        {
            for (var row = 0; row < _size; row++)
            {
                if ((row & half) == 0)
                {
                    Butterfly(row * _size, (row + half) * _size, _roots[row % half * (_size / 2 / half)]);
                }
            }
        }
    }

    private void Butterfly(int upper, int lower, Vector2 root)
    {
        for (var end = upper + _size; upper < end; upper += Vector<float>.Count, lower += Vector<float>.Count)
        {
            var (upperReal, upperImaginary) = (new Vector<float>(Real, upper), new Vector<float>(Imaginary, upper));
            var (lowerReal, lowerImaginary) = (new Vector<float>(Real, lower), new Vector<float>(Imaginary, lower));
            var (real, imaginary) = (lowerReal * root.X - lowerImaginary * root.Y, lowerReal * root.Y + lowerImaginary * root.X);
            (upperReal + real).CopyTo(Real, upper);
            (upperImaginary + imaginary).CopyTo(Imaginary, upper);
            (upperReal - real).CopyTo(Real, lower);
            (upperImaginary - imaginary).CopyTo(Imaginary, lower);
        }
    }

    private void Transpose(float[] values)
    {
        for (var row = 1; row < _size; row++)
        {
            for (var column = 0; column < row; column++)
            {
                (values[row * _size + column], values[column * _size + row]) = (values[column * _size + row], values[row * _size + column]);
            }
        }
    }
}
