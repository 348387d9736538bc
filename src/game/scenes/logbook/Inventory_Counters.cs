/*
 * Adds distance and time to the record in steps: each _probe books what has passed since the one
 * before and moves the time marks forward. Speed changes, a pause and the taking in of a sail set
 * it off. Cleanup must be called to end the static subscriptions.
 */
namespace Fairlead.Game;

/// <summary>Logs a boat's miles through the water and its time under sail and under engine.</summary>
public sealed class Inventory_Counters : InventoryItem
{
    public const string cTotalNM = "TotalNM";
    public const string cEngineTime = "EngineTime";
    public const string cSailTime = "SailTime";
    public const string cSailNM = "SailNM";

    private const float SecondsPerHour = 3600f;

    private BoatFloat? _boat;
    private float _time = Clock.Time;
    /// <summary>
    /// Start of the sailing time not yet booked; it means something only while _sailCount is above
    /// 0.
    /// </summary>
    private float _sailOutTime;
    /// <summary>
    /// Time of the last probe that found the engine on, or 0 if it was off.
    /// </summary>
    private float _engineTime;
    private int _sailCount;

    public Inventory_Counters(string key, bool hasSails)
        : base(key)
    {
        if (hasSails)
        {
            SailRigAbstract.onNotification += OnSail;
        }

        BoatFloat.onNotification += OnBoat;
        AppControl.onNotification += OnApp;
    }

    public override void Cleanup()
    {
        SailRigAbstract.onNotification -= OnSail;
        BoatFloat.onNotification -= OnBoat;
        AppControl.onNotification -= OnApp;
    }

    public override string AsString() =>
        $"{LocalizedNumber(cTotalNM, 1)}\n{LocalizedNumber(cSailNM, 1)}\n{LocalizedTime(cSailTime)}\n{LocalizedTime(cEngineTime)}\n";

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        _boat = boat;
        switch (message)
        {
            case BoatFloat.BoatMessage.WillBeDestroyed:
                _sailCount = 0;
                break;
            case BoatFloat.BoatMessage.Teleported:
                // Moves the mark without booking, so no miles are counted for the time before the
                // jump.
                _time = Clock.Time;
                break;
            case BoatFloat.BoatMessage.SpeedChanged:
                _probe();
                break;
        }
    }

    private void OnApp(AppControl.AppMessage message)
    {
        if (message == AppControl.AppMessage.SimulationPaused)
        {
            _probe();
        }
    }

    private void OnSail(SailRigAbstract.Message message, ISail sail, float value)
    {
        // The count rises with each sail set, but only the first starts the clock: two sails out
        // for 10 seconds are 10 seconds of sailing.
        if (message == SailRigAbstract.Message.SailOut && _sailCount++ == 0)
        {
            _sailOutTime = Clock.Time;
        }
        else if (message == SailRigAbstract.Message.SailIn && _sailCount > 0)
        {
            // Must come before the decrement, or the last sail's final stretch would find a count
            // of 0 and go unbooked.
            _probe();
            _sailCount--;
        }
    }

    private void _probe()
    {
        if (!_boat.Exists())
        {
            return;
        }

        var now = Clock.Time;
        // Knots are nautical miles an hour, so 6 knots held for 600 seconds give 6 * 600 / 3600 =
        // 1 mile.
        var miles = _boat.GetSpeedRelative2Water(inKnots: true) * (now - _time) / SecondsPerHour;
        _time = now;
        Add(cTotalNM, miles);
        if (_sailCount > 0)
        {
            Add(cSailTime, now - _sailOutTime);
            // Miles count as sailed only if no engine is driving the boat; the sailing time above
            // counts regardless.
            Add(cSailNM, !_boat.EngineIsOn() || _boat.EnginesAreIdle() ? miles : 0f);
            _sailOutTime = now;
        }

        // Engine time needs two probes in a row with the engine on: probes at 10 and 15 seconds
        // add 5, while the first one only sets the mark.
        Add(cEngineTime, _boat.EngineIsOn() && _engineTime > 0f ? now - _engineTime : 0f);
        _engineTime = _boat.EngineIsOn() ? now : 0f;
    }
}
