namespace Fairlead.Host;

/// <summary>Turns one finger's raw events into one phase a frame, so that even the quickest tap begins, rests and ends.</summary>
internal sealed class FingerTrack(int id)
{
    private const float DeadZonePixels = 3f;

    private readonly Queue<(FingerPhase Phase, Vector2 Position)> _pending = new();
    private FingerPhase _phase = FingerPhase.Ended;
    private Vector2 _position;
    private Vector2 _latest;
    private bool _hasLeftDeadZone;

    /// <summary>Whether the finger is down according to the last raw event, which the frames may not have reached yet.</summary>
    public bool IsDown { get; private set; }

    /// <summary>The touch screen's own number for the finger.</summary>
    public long DeviceId { get; set; }

    public void Press(Vector2 position)
    {
        Release();
        IsDown = true;
        _pending.Enqueue((FingerPhase.Began, position));
    }

    public void Move(Vector2 position)
    {
        if (IsDown)
        {
            _pending.Enqueue((FingerPhase.Moved, position));
        }
    }

    public void Release()
    {
        if (IsDown)
        {
            IsDown = false;
            _pending.Enqueue((FingerPhase.Ended, default));
        }
    }

    /// <summary>The finger in the new frame, if it is on the screen.</summary>
    public Finger? Advance()
    {
        if (_phase != FingerPhase.Ended)
        {
            _phase = Continue();
        }
        else if (_pending.TryDequeue(out var press))
        {
            (_phase, _position, _latest, _hasLeftDeadZone) = (FingerPhase.Began, press.Position, press.Position, false);
        }
        else
        {
            return null;
        }

        return new Finger(id, _phase, _position);
    }

    private FingerPhase Continue()
    {
        while (_pending.TryPeek(out var next) && next.Phase == FingerPhase.Moved)
        {
            _latest = _pending.Dequeue().Position;
            _hasLeftDeadZone |= Vector2.Distance(_latest, _position) > DeadZonePixels;
        }

        if (_hasLeftDeadZone && _latest != _position)
        {
            _position = _latest;
            return FingerPhase.Moved;
        }

        return _phase != FingerPhase.Began && _pending.TryDequeue(out _) ? FingerPhase.Ended : FingerPhase.Stationary;
    }
}
