namespace Fairlead.Game;

// Paying out, taking in and hauling, by whole particles and one change at a time.
public sealed partial class SegmentedRopeV3
{
    private const float HandOverSeconds = 2f;
    private const float HaulCheckSeconds = 0.2f;

    /// <summary>The checks' worth of patience that each new gain wins back.</summary>
    private const int PatiencePerGain = 2;

    /// <summary>The share of the overload that a haul may leave on the line.</summary>
    private const float HardestHaul = 0.4f;

    private readonly List<Routine> _changes = [];
    private Haul? _haul;

    /// <summary>The running change may go on; a new one clears this to have it stop.</summary>
    private bool _run;

    private bool _isAdapting;

    /// <summary>The checks without a gain that the haul will still put up with.</summary>
    private int _adaptFailCt;

    private float Patience => _settings.AdaptTowingTimeout / HaulCheckSeconds;

    public override float GetAdaptSpeed() => AdaptSpeed > 0f ? AdaptSpeed : _settings.AdaptSpeed;

    public override float GetAdaptMood() => _adaptFailCt / Patience;

    public override void AdaptLengthMeterAtA(float add, float force) => StartChange(add, atA: true, force);

    public override void AdaptLengthMeterAtB(float add, float force) => StartChange(add, atA: false, force);

    private void StartChange(float add, bool atA, float force)
    {
        if (!_isLoose)
        {
            _changes.RemoveAll(change => !change.IsRunning);
            _changes.Add(StartRoutine(ChangeLength(WorldTool.Length_InternalToWorld(add), atA, force)));
        }
    }

    private void StopAdapting()
    {
        _changes.ForEach(StopRoutine);
        EndHaul();
        (_run, _isAdapting, _mute) = (false, false, false);
    }

    private IEnumerator<Wait> ChangeLength(float add, bool atA, float force)
    {
        // The line's own object cannot fly and haul at once.
        yield return Wait.Until(() => !isConnecting);
        while (_isAdapting)
        {
            _run = false;
            yield return Wait.Seconds(HandOverSeconds);
        }

        (_run, _isAdapting) = (true, true);
        SendNotification(Message.adaptBegin);
        var before = ropeParticles.Count;
        var wanted = CountFor(add);
        yield return Wait.For(wanted < before && force > 0f ? HaulIn(wanted, atA, force) : TakeIn(wanted, atA));
        yield return Wait.For(PayOut(wanted, atA));
        (_run, _isAdapting) = (false, false);
        SendNotification(ropeParticles.Count != before ? Message.adaptOk : Message.adaptFailed);
    }

    private int CountFor(float change)
    {
        getLength();
        return Math.Max(ropeParticles.Count + (int)MathF.Floor(change / segmentLen), FewestParticles);
    }

    private IEnumerator<Wait> PayOut(int wanted, bool atA)
    {
        while (_run && ropeParticles.Count < wanted)
        {
            _mute = true;
            AddParticle(atA);
            yield return Wait.PhysicsStep;
            _mute = false;
            yield return Wait.Seconds(GetAdaptSpeed());
            SendNotification(Message.lengthChanged);
        }
    }

    private IEnumerator<Wait> TakeIn(int wanted, bool atA)
    {
        if (ropeParticles.Count <= wanted)
        {
            SendNotification(Message.lengthChanged);
        }

        while (_run && ropeParticles.Count > wanted)
        {
            RemoveParticle(atA);
            yield return Wait.Seconds(GetAdaptSpeed());
            SendNotification(Message.lengthChanged);
        }
    }

    /// <summary>Lifts the end against the line's pull, and then takes in as much as that gained.</summary>
    private IEnumerator<Wait> HaulIn(int wanted, bool atA, float force)
    {
        if (!HasBothEnds)
        {
            yield break;
        }

        var mount = atA ? SetGobA(SceneObject) : SetGobB(SceneObject);
        var haul = _haul = new Haul(_ownBody, mount, atA, _settings.TowFunnelObject, force);
        var goal = segmentLen * (ropeParticles.Count - wanted);
        ShowOwnEnd(true);
        yield return Wait.For(Heave(haul, goal));
        EndHaul();

        yield return Wait.For(TakeInGain(haul.Gain < goal ? CountFor(-haul.Gain) : wanted, atA));
        _reset();
        getLength();
    }

    // Lifting the end of a level line gains far more height than line, so the gain is only taken in as fast as the boat follows.
    private IEnumerator<Wait> TakeInGain(int wanted, bool atA)
    {
        for (var idle = 0f; _run && ropeParticles.Count > wanted && idle < _settings.AdaptTowingTimeout; idle += ReelSeconds)
        {
            if (CanSpareParticle())
            {
                RemoveParticle(atA);
                idle = 0f;
            }

            yield return Wait.Seconds(ReelSeconds);
        }
    }

    private bool CanSpareParticle()
    {
        var stretch = _stretch + 2f * segmentLen;
        return _settings.TowForce * stretch * stretch / (ropeParticles.Count - 1) <= HardestHaul * _settings.ForceOverload * _strengthFactor;
    }

    private IEnumerator<Wait> Heave(Haul haul, float goal)
    {
        var startLength = getLength();
        var limit = _adaptFailCt = (int)Patience;
        while (haul.Gain < goal && _adaptFailCt-- >= 0 && _run)
        {
            var distance = haul.IsRising ? haul.Distance : 0f;
            Length = haul.IsRising ? startLength - distance : Length;
            SendNotification(haul.IsRising ? Message.lengthChanged : Message.adaptTooHard);
            yield return Wait.Seconds(HaulCheckSeconds);
            if (distance > haul.Gain)
            {
                haul.Gain = distance;
                _adaptFailCt = Math.Min(_adaptFailCt + PatiencePerGain, limit);
            }
        }
    }

    private void EndHaul()
    {
        if (_haul is not { } haul)
        {
            return;
        }

        _haul = null;
        haul.Finish();
        _ = haul.IsAtA ? SetGobA(haul.Mount) : SetGobB(haul.Mount);
        ShowOwnEnd(false);
    }

    private void AddParticle(bool atA)
    {
        if (atA)
        {
            AddParticleAtA();
        }
        else
        {
            AddParticleAtB();
        }

        getLength();
    }

    private void RemoveParticle(bool atA)
    {
        RemoveParticleAt(atA ? 0 : ropeParticles.Count - 1);
        getLength();
    }
}
