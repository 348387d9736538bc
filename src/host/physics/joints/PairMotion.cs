namespace Fairlead.Host;

/// <summary>
/// One linear and one angular vector for each of a joint's two bodies: their velocities, or a direction in which they can move.
/// </summary>
internal readonly record struct PairMotion(Vector3 OwnLinear, Vector3 OwnAngular, Vector3 OtherLinear, Vector3 OtherAngular)
{
    public float Dot(in PairMotion other) => Vector3.Sum(
        OwnLinear * other.OwnLinear + OwnAngular * other.OwnAngular + OtherLinear * other.OtherLinear + OtherAngular * other.OtherAngular);

    public PairMotion Plus(in PairMotion other, float factor) => new(
        OwnLinear + other.OwnLinear * factor,
        OwnAngular + other.OwnAngular * factor,
        OtherLinear + other.OtherLinear * factor,
        OtherAngular + other.OtherAngular * factor);
}
