/*
 * Passes a particle's contacts on to its line together with myIdx, as long as the sensor is
 * enabled and has a line.
 */
namespace Fairlead.Game;

/// <summary>Reports the contacts of one particle to its line.</summary>
public sealed class RopeParticleSensor : Component, IContactListener
{
    /// <summary>
    /// The line looks the particle up by this index, so RopeParticle.Enlist renews it whenever the
    /// chain is renumbered.
    /// </summary>
    public int myIdx;
    public ISegmentedRope? myRope;

    public static RopeParticleSensor Create(SceneObject segment, ISegmentedRope rope, int idx) =>
        segment.Add(new RopeParticleSensor { myRope = rope, myIdx = idx });

    public void OnContactBegin(Contact contact)
    {
        if (Enabled)
        {
            myRope?.ParticleCollisionEnter(contact, myIdx);
        }
    }

    public void OnContactEnd(Contact contact)
    {
        if (Enabled)
        {
            myRope?.ParticleCollisionExit(contact, myIdx);
        }
    }
}
