namespace Fairlead.Game;

// The physics step. No joint holds the end bodies: they are pulled by a force that grows with the square of the chain's stretch.
public sealed partial class SegmentedRopeV3
{
    /// <summary>The waves are not sampled: below this height a particle is under water.</summary>
    private const float WaterLevel = -0.1f;

    private const float BreakingLoadValue = 2f;

    private float _strengthFactor = 1f;
    private Vector3 _gravityVec;

    /// <summary>The sum over all springs in the last step, in which each gap between two particles counts twice.</summary>
    private float _stretch;

    private bool _mute;

    public override float GetTensionForce() => _settings.GetTensionForceFactor * MathF.Max(_endA.Tension, _endB.Tension);

    public override void SetMute(bool b) => _mute = b;

    public override void SetStrengthFactor(float factor) => _strengthFactor = factor;

    protected override void OnPhysicsStep()
    {
        if (_mute || !HasBothEnds)
        {
            return;
        }

        _haul?.FollowMount();
        var stretch = 0f;
        foreach (var particle in ropeParticles)
        {
            stretch += ApplySprings(particle);
            ApplyMedium(particle);
        }

        _stretch = stretch;
        var average = stretch / ropeParticles.Count;
        _gravityVec = Physics.Gravity * _settings.SegmentMass / (average * _settings.GravityShrinkFactor + 1f);

        // End B takes its lead from three particles back, so it is pulled about three times as hard.
        Tow(_endA, rBodyA, _endA.TouchingParticle + 2, stretch * average, _settings.MaxVelocityBodyA);
        Tow(_endB, rBodyB, _endB.TouchingParticle - 2, stretch * average, _settings.MaxVelocityBodyB);
    }

    /// <summary>Returns the stretch of the particle's two springs.</summary>
    private float ApplySprings(RopeParticle particle)
    {
        var position = particle.transform.Position;
        var (toPrevious, toNext) = (PointAt(particle.idx) - position, PointAt(particle.idx + 2) - position);
        if (_settings.SpringForceSideward > 0f)
        {
            particle.body.AddVelocityChange((toPrevious + toNext) / 2f * _settings.SpringForceSideward);
        }

        return ApplySpring(particle.body, toPrevious, ref particle.forcePrev) + ApplySpring(particle.body, toNext, ref particle.forceNext);
    }

    private float ApplySpring(Body body, Vector3 toNeighbour, ref Vector3 smoothed)
    {
        var stretch = toNeighbour.Length() - segmentLen;
        if (stretch <= _settings.SpringDistanceThreshold)
        {
            return 0f;
        }

        stretch = MathF.Min(stretch, _settings.SpringDistanceMax);
        smoothed = Maths.Lerp(smoothed, toNeighbour.Normalized * stretch * _settings.SpringForce, _settings.LerpForce);
        body.AddVelocityChange(smoothed);
        return stretch;
    }

    private void ApplyMedium(RopeParticle particle)
    {
        var body = particle.body;
        var isInAir = particle.transform.Position.Y > WaterLevel;
        body.Drag = (body.Velocity.Length() + 1f) * (isInAir ? _settings.DragAir : _settings.DragWater);
        body.Velocity = body.Velocity.LimitedTo(_settings.SegmentMaxVelocity);
        particle.cf?.Force = isInAir ? _gravityVec : Vector3.Up * _settings.FloatForce * body.Mass;
    }

    private void Tow(RopeEnd end, Body? body, int leadPoint, float strain, float maxSpeed)
    {
        if (body is not { IsDestroyed: false, IsKinematic: false })
        {
            // What this end felt while it hung on the hauling hand would otherwise count as tension for good.
            end.Relax();
            return;
        }

        var point = ropeParticles[end.TouchingParticle].transform.Position;
        var lead = PointAt(leadPoint) - point;
        if (!end.Pull(body, point, lead, lead.Length() - segmentLen, strain, _settings))
        {
            return;
        }

        if (maxSpeed > 0f)
        {
            body.Velocity = body.Velocity.LimitedTo(maxSpeed);
        }

        CheckTension(end.Tension / _strengthFactor);
    }

    private void CheckTension(float load)
    {
        if (_isLoose || load <= _settings.ForceOverload)
        {
            return;
        }

        if (load > _settings.ForceBreak)
        {
            SendNotification(Message.overloaded, BreakingLoadValue);
            StartRoutine(Break());
        }
        else
        {
            SendNotification(Message.overloaded, (load - _settings.ForceOverload) / (_settings.ForceBreak - _settings.ForceOverload));
        }
    }
}
