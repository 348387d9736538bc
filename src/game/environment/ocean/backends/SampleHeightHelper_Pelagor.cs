/*
 * Answers height, normal and velocity queries at one stored point of the running sea. Init must
 * set the point and the minimum length before sampling, and the narrower height overloads pass
 * through the fullest one and drop what their caller did not ask for.
 */
namespace Fairlead.Game;

/// <summary>Samples the waves of the full sea. It fails while that sea is not running.</summary>
public sealed class SampleHeightHelper_Pelagor : ISampleHeightHelper
{
    private Vector3 _queryPos;
    private float _minLength;

    public void Init(Vector3 position, float sampleWidth, bool fromPhysicsStep = false) =>
        (_queryPos, _minLength) = (position, sampleWidth);

    /// <summary>Gives the water's whole displacement from rest in place of its height.</summary>
    public bool Sample(ref Vector3 displacement, ref Vector3 normal, ref Vector3 velocity)
    {
        if (Sea.Current is not { } sea)
        {
            // The caller's variables keep their values, so the result must be checked before they
            // are used.
            return false;
        }

        (displacement, normal, velocity) = sea.Sample(_queryPos, _minLength);
        return true;
    }

    public bool Sample(ref float height, ref Vector3 normal, ref Vector3 velocity)
    {
        if (Sea.Current is not { } sea)
        {
            return false;
        }

        (var displacement, normal, velocity) = sea.Sample(_queryPos, _minLength);
        // The sea gives an offset from rest, so its level is added: level 2 with an offset of -0.5
        // gives 1.5.
        height = sea.SeaLevel + displacement.Y;
        return true;
    }

    public bool SampleHV(ref float height, ref Vector3 velocity)
    {
        // Only fills the ref argument; the sampled normal is thrown away.
        var normal = Vector3.Up;
        return Sample(ref height, ref normal, ref velocity);
    }

    public bool Sample(ref float height, ref Vector3 normal)
    {
        var velocity = Vector3.Zero;
        return Sample(ref height, ref normal, ref velocity);
    }

    public bool Sample(ref float height)
    {
        var normal = Vector3.Up;
        return Sample(ref height, ref normal);
    }
}
