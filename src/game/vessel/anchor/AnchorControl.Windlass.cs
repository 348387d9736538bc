namespace Fairlead.Game;

// Paying out and hauling in, as one small change of the chain's length after another.
public sealed partial class AnchorControl
{
    private const int PayOut = 1;
    private const int HaulIn = -1;
    private const float WindlassStepSeconds = 0.1f;
    private const float TensionSmoothing = 0.1f;

    /// <summary>Metres.</summary>
    public float MaxChainLength = 20f;

    /// <summary>The tension at which the windlass gives up.</summary>
    public float OverloadTension = 20f;

    /// <summary>Seconds per particle of chain.</summary>
    public float ChainSpeed = 0.3f;

    public float ChainSpeedSlowdownTension = 10f;

    /// <summary>Extra seconds per particle for each unit of tension above <see cref="ChainSpeedSlowdownTension"/>.</summary>
    public float ChainSpeedSlowdownFactor = 0.3f;

    private Routine? _chain;
    private bool _isToStop;

    /// <summary>The change of length that the chain is working on, or 0.</summary>
    private int _ropeAdd;

    private float _tension;

    /// <summary>Smoothed, and 0 while the windlass is still.</summary>
    public float GetTension() => _tension;

    public void ChainDown() => StartWindlass(PayOut);

    public void ChainUp() => StartWindlass(HaulIn);

    /// <summary>Has the windlass stop at its next step.</summary>
    public void ChainStop() => _isToStop = true;

    private void StartWindlass(int add)
    {
        _stopChain();
        _strangeBug();
        _isToStop = false;
        _chain = StartRoutine(chain(add));
    }

    private void _strangeBug()
    {
        if (!SceneObject.IsActiveInWorld)
        {
            Log.Warning("_strangeBug: anchor object is inactive!");
            (SceneObject.Active, Enabled) = (true, true);
        }
    }

    private void _stopChain()
    {
        if (_chain is not null)
        {
            StopRoutine(_chain);
            _chain = null;
            notify(Message.Stopped);
        }
    }

    private IEnumerator<Wait> chain(int add)
    {
        var rope = getMyRope();
        _tension = rope?.GetTensionForce() ?? 0f;
        yield return Wait.PhysicsStep;
        while (!_isToStop && rope.Exists())
        {
            _tension += (rope.GetTensionForce() - _tension) * TensionSmoothing;
            if ((add == PayOut ? TurnOut(rope) : TurnIn(rope)) is { } limit)
            {
                notify(limit);
                break;
            }

            if (add != _ropeAdd)
            {
                _ropeAdd = add;
                rope.AdaptLengthMeterAtA(add, 0f);
            }

            yield return Wait.Seconds(WindlassStepSeconds);
        }

        (_chain, _ropeAdd, _tension) = (null, 0, 0f);
        notify(Message.Stopped);
    }

    /// <summary>One step of paying out. Returns the limit that ends it, if any.</summary>
    private Message? TurnOut(Rope rope)
    {
        rope.SetAdaptSpeed(ChainSpeed);
        notify(Message.GoingDown);
        return rope.LengthMeter >= MaxChainLength ? Message.MaxLength : null;
    }

    private Message? TurnIn(Rope rope)
    {
        notify(Message.GoingUp);
        var strain = MathF.Max(_tension - ChainSpeedSlowdownTension, 0f);
        rope.SetAdaptSpeed(ChainSpeed + strain * ChainSpeedSlowdownFactor);
        notify(strain > 0f ? Message.Heavyload : Message.Recover);
        return _tension > OverloadTension ? Message.Overload : rope.IsMinimumLength() ? Message.MinLength : null;
    }

    private void OnRopeMessage(Rope.Message message, Rope rope, float value)
    {
        if (rope == myRope && message is Rope.Message.spawned or Rope.Message.removed or Rope.Message.adaptFailed or Rope.Message.adaptOk)
        {
            _ropeAdd = 0;
        }
    }
}
