namespace Fairlead.Game;

/// <summary>A line that wants to know what its particles touch.</summary>
public interface ISegmentedRope
{
    void ParticleCollisionEnter(Contact contact, int idx);

    void ParticleCollisionExit(Contact contact, int idx);
}
