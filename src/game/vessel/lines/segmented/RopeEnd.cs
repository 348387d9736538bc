namespace Fairlead.Game;

/// <summary>The pull of a segmented line on the body at one of its ends.</summary>
internal sealed class RopeEnd
{
    private float _previousStretch;

    /// <summary>Scales the pull; it depends on whether the line is flying, made fast or loose.</summary>
    public float TowForce { get; set; }

    /// <summary>The pull, smoothed over about a second.</summary>
    public float Tension { get; set; }

    /// <summary>The index of the particle at which the line leaves this end's body.</summary>
    public int TouchingParticle { get; set; }

    /// <summary>Takes the place of a pull in a step without one.</summary>
    public void Relax() => Tension -= Tension * Clock.PhysicsStep;

    /// <summary>Pulls the body along the lead, which starts at the given point. False while the lead is slack.</summary>
    public bool Pull(Body body, Vector3 point, Vector3 lead, float stretch, float strain, RopeSettings settings)
    {
        if (stretch <= settings.TowDistanceThreshold)
        {
            Relax();
            return false;
        }

        var pull = TowForce * strain * (stretch < _previousStretch ? settings.TowForceFactorWhenApproach : 1f);
        Tension += (pull - Tension) * Clock.PhysicsStep;
        _previousStretch = stretch;
        body.AddForce(lead * pull, point);
        return true;
    }
}
