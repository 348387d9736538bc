/*
 * Turns messages from sails, boats and scenes into starts, stops and resets of two timers that are
 * shared through static properties. OnStart creates the timers before it subscribes, the handlers
 * change SailCount only through CountSails, and OnDestroy unsubscribes.
 */
namespace Fairlead.Game;

/// <summary>Runs the sail timer while a sail is out and the engine timer while the engine is on.</summary>
public sealed class MetricHub : Component
{
    public int SailCount;

    public static MetricTimer? SailTimer { get; private set; }

    public static MetricTimer? EngineTimer { get; private set; }

    protected override void OnStart()
    {
        SailTimer = new MetricTimer("SailTimer");
        EngineTimer = new MetricTimer("EngineTimer");
        SailRigAbstract.onNotification += OnSail;
        VEKScene.onNotification += OnScene;
        BoatFloat.onNotification += OnBoat;
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep a destroyed hub alive and still counting.
        SailRigAbstract.onNotification -= OnSail;
        VEKScene.onNotification -= OnScene;
        BoatFloat.onNotification -= OnBoat;
    }

    private void OnBoat(BoatFloat.BoatMessage message, BoatFloat boat)
    {
        if (message == BoatFloat.BoatMessage.EngineOn)
        {
            EngineTimer?.TriggerStart();
        }
        else if (message == BoatFloat.BoatMessage.EngineOff)
        {
            EngineTimer?.TriggerStop();
        }
        else if (message == BoatFloat.BoatMessage.WillBeDestroyed)
        {
            // Her sails go with her, without ever being taken in.
            CountSails(0);
        }
    }

    private void OnScene(VEKScene.Message message, VEKScene scene, JsonNode? payload)
    {
        if (message == VEKScene.Message.HasLoaded && !scene.IsInSilentMode())
        {
            // Reset clears the running state along with the time; the engine timer is left alone.
            SailTimer?.Reset();
        }
    }

    private void OnSail(SailRigAbstract.Message message, ISail sail, float value)
    {
        if (message == SailRigAbstract.Message.SailOut)
        {
            CountSails(SailCount + 1);
        }
        else if (message == SailRigAbstract.Message.SailIn)
        {
            CountSails(Math.Max(SailCount - 1, 0));
        }
    }

    /// <summary>
    /// Starting a running timer does nothing, so with two sails out, taking one in leaves 1 and the
    /// time runs on; taking in the second gives 0 and stops it.
    /// </summary>
    private void CountSails(int count)
    {
        SailCount = count;
        if (count > 0)
        {
            SailTimer?.TriggerStart();
        }
        else
        {
            SailTimer?.TriggerStop();
        }
    }
}
