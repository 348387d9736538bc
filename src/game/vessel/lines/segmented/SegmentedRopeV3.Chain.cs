/*
 * Keeps ropeParticles in order, where a particle's list index is also the number under which its
 * sensor reports contacts. LayOutParticles fills the list from Length, and changes of length then
 * add or remove single particles at either end. These steps finish with _reset, which renumbers
 * the chain and drops its touch flags. Adding and removing leave Length as it was, so callers
 * follow them with getLength.
 */
namespace Fairlead.Game;

// The chain of particles: laying it out, adding to it, taking from it, and what it touches.
public sealed partial class SegmentedRopeV3
{
    private const int FewestParticles = 3;
    private const float ShortestLength = 0.01f;
    private const float SamePlaceDistance = 0.00001f;

    /// <summary>As a share of the settings' segment length.</summary>
    private const float ShortestSegment = 0.95f;

    /// <summary>From end A to end B.</summary>
    private readonly List<RopeParticle> ropeParticles = [];

    public int ParticleCount => ropeParticles.Count;

    /// <summary>The distance between neighbours at which their spring sets in.</summary>
    public float segmentLen { get; private set; }

    public override bool IsMinimumLength() => ropeParticles.Count <= FewestParticles;

    /// <summary>Brings <see cref="Rope.Length"/> into line with the number of particles.</summary>
    public float getLength() => Length = segmentLen * ropeParticles.Count;

    public void ParticleCollisionEnter(Contact contact, int idx)
    {
        var (particle, body) = (ropeParticles[idx], contact.OtherBody);
        // The body touched first keeps the particle: while it is flagged for A it cannot be
        // flagged for B, and the other way round.
        particle.isTouchingA |= body is not null && body == rBodyA && !particle.isTouchingB;
        particle.isTouchingB |= body is not null && body == rBodyB && !particle.isTouchingA;
        FindTouchingParticles();
    }

    public void ParticleCollisionExit(Contact contact, int idx)
    {
        var (particle, body) = (ropeParticles[idx], contact.OtherBody);
        particle.isTouchingA &= body != rBodyA;
        particle.isTouchingB &= body != rBodyB;
        FindTouchingParticles();
    }

    /// <summary>Point 0 is end A, then come the particles, and the last point is end B.</summary>
    private Vector3 PointAt(int index) =>
        (index <= 0 ? gobA : index > ropeParticles.Count ? gobB : ropeParticles[index - 1].transform).Position;

    /// <summary>
    /// Cut to whole particles: at the default 0.25 a Length of 10 gives 40, one of 20 is held at
    /// 60, and 0 still gives 3.
    /// </summary>
    private int numberOfSegments() =>
        (int)Maths.Clamp(Length / _settings.LengthPerSegement, FewestParticles, _settings.MaxNumberOfSegments);

    private void LayOutParticles()
    {
        var count = numberOfSegments();
        var gap = Vector3.Distance(gobA.Position, _targetGobB.Position);
        Length = Length < ShortestLength ? gap : Length;
        // The particles leave one more gap than their count. By default a Length of 10 gives 10 /
        // 41 = 0.244, which stands; a Length of 1 gives 1 / 5 = 0.2, which is below 0.2375 and so
        // becomes 0.25.
        segmentLen = Length / (count + 1);
        if (segmentLen < ShortestSegment * _settings.LengthPerSegement || gap <= SamePlaceDistance)
        {
            segmentLen = _settings.LengthPerSegement;
        }

        for (var i = 0; i < count; i++)
        {
            ropeParticles.Add(_newSegement(i, Vector3.Lerp(gobA.Position, gobB.Position, (i + 1f) / (count + 1))));
        }

        _reset();
    }

    /// <summary>
    /// The index goes only into the name; the particle gets its place in the chain from Enlist,
    /// through _reset.
    /// </summary>
    private RopeParticle _newSegement(int idx, Vector3 position)
    {
        var particle = new RopeParticle(_settings.SegmentObject.Spawn(position, Quaternion.Identity));
        particle.transform.Name = $"RopeSeg-{guid}-{idx}";
        particle.transform.Get<MeshView>()?.Enabled = false;
        (particle.body.Mass, particle.body.UseGravity, particle.body.IsKinematic) = (_settings.SegmentMass, false, false);
        return particle;
    }

    private void AddParticleAtA()
    {
        ropeParticles.Insert(0, _newSegement(0, ropeParticles[0].transform.Position));
        // The new particle lies where the old first one was, so the old one moves halfway to its
        // neighbour. This needs at least two particles beforehand.
        ropeParticles[1].transform.Position = (ropeParticles[0].transform.Position + ropeParticles[2].transform.Position) / 2f;
        _reset();
    }

    private void AddParticleAtB()
    {
        ropeParticles.Add(_newSegement(ropeParticles.Count, ropeParticles[^1].transform.Position));
        _reset();
    }

    private void RemoveParticleAt(int index)
    {
        ropeParticles[index].Destroy();
        ropeParticles.RemoveAt(index);
        _reset();
    }

    private void _reset()
    {
        var count = ropeParticles.Count;
        // Limited to a quarter of the chain so that inner particles remain: 3 particles have no
        // outer ones, 4 have one at each end, and the default of 2 applies from 8 on.
        var outer = Math.Min(_settings.InnerSegments, count / 4);
        for (var i = 0; i < count; i++)
        {
            ropeParticles[i].Enlist(this, i, isInner: i >= outer && i < count - outer);
        }

        FindTouchingParticles();
    }

    /// <summary>
    /// If particles 2 and 5 touch A, the line leaves A at 5; at B the lowest index counts. With no
    /// contact, or with the setting off, the outermost particle is taken.
    /// </summary>
    private void FindTouchingParticles()
    {
        var lastOnA = _settings.UseTouchingSegmentOnA ? ropeParticles.FindLastIndex(static particle => particle.isTouchingA) : -1;
        var firstOnB = _settings.UseTouchingSegmentOnB ? ropeParticles.FindIndex(static particle => particle.isTouchingB) : -1;
        _endA.TouchingParticle = Math.Max(lastOnA, 0);
        _endB.TouchingParticle = firstOnB < 0 ? ropeParticles.Count - 1 : firstOnB;
    }
}
