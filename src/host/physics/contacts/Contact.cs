using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>
/// Two colliders touching, as one of them sees it. The object is reused, so it holds only during the call that passes it.
/// </summary>
public sealed class Contact
{
    private readonly List<ContactPoint> _points = [];

    internal Contact()
    {
    }

    public Collider Own { get; private set; } = null!;

    public Collider Other { get; private set; } = null!;

    public Body? OtherBody => Other.Body;

    /// <summary>The deepest comes first. Empty when the contact ends.</summary>
    public ReadOnlySpan<ContactPoint> Points => CollectionsMarshal.AsSpan(_points);

    /// <summary>What the own collider took in this step, friction aside.</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>The other collider's velocity less the own one's where they touch, before the contact slowed them.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal void Describe(ContactPair pair, bool seenFromA)
    {
        var sign = seenFromA ? 1f : -1f;
        (Own, Other) = seenFromA ? (pair.A.Collider, pair.B.Collider) : (pair.B.Collider, pair.A.Collider);
        (Impulse, RelativeVelocity) = (pair.ImpulseOnA * sign, pair.RelativeVelocity * sign);
        _points.Clear();
        for (var i = 0; pair.IsTouching && i < pair.Points.Count; i++)
        {
            _points.Add(pair.Points[i] with { Normal = pair.Points[i].Normal * sign });
        }
    }
}
