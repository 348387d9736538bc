namespace Fairlead.Game;

/// <summary>One link of a segmented line.</summary>
internal sealed class RopeParticle(SceneObject segment)
{
    public int idx;
    public bool isTouchingA;
    public bool isTouchingB;

    /// <summary>The smoothed spring towards end A.</summary>
    public Vector3 forcePrev;

    /// <summary>The smoothed spring towards end B.</summary>
    public Vector3 forceNext;

    public SceneObject transform { get; } = segment;

    public Body body { get; } = segment.Require<Body>();

    /// <summary>Weight or lift. The particles next to the ends have neither this nor a sensor.</summary>
    public SteadyForce? cf { get; private set; }

    public RopeParticleSensor? sensor { get; private set; }

    /// <summary>Gives the particle its place in the chain, and forgets what it touched.</summary>
    public void Enlist(ISegmentedRope rope, int index, bool isInner)
    {
        (idx, isTouchingA, isTouchingB) = (index, false, false);
        if (isInner && sensor is null)
        {
            cf = transform.Add(new SteadyForce { Force = Physics.Gravity * body.Mass });
            sensor = RopeParticleSensor.Create(transform, rope, index);
        }
        else if (!isInner && sensor is not null)
        {
            transform.RemoveNow(cf!);
            transform.RemoveNow(sensor);
            (cf, sensor) = (null, null);
        }

        sensor?.myIdx = index;
    }

    public void Destroy()
    {
        sensor?.myRope = null;
        transform.Destroy();
    }
}
