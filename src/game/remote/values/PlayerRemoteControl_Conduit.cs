/*
 * Registers the helm's values with BPropTransport for both directions of the link; Setup runs once
 * a boat has spawned, because its engine count decides which throttle keys exist.
 */
namespace Fairlead.Game;

/// <summary>What the two devices share: the helm's named values, and the messenger that carries the game's news.</summary>
public sealed class PlayerRemoteControl_Conduit(BoatFloat boat)
{
    public const string MessengerKey = "PlayerMessenger";

    /// <summary>
    /// Compared with the magnitude of a peer's number: -1 to 1 passes, 1.5 is refused.
    /// </summary>
    private const float FullTravel = 1f;

    private static readonly string[] SailKeys =
    [
        UISailControl.MainSizeKey,
        UISailControl.GenoaLeftSheetKey,
        UISailControl.GenoaRightSheetKey,
        UISailControl.GenoaSizeKey,
        UISailControl.MainSheetKey,
    ];

    public void Setup()
    {
        RegisterLever(BoatFloat.RudderKey);
        // Two engines register keys 0 and 1; a peer's value for an unregistered key is ignored.
        for (var engine = 0; engine < boat.EnginePowers.Length; engine++)
        {
            RegisterLever(BoatFloat.ThrottleKey(engine));
        }

        BPropTransport.Register(BProp<bool>.Use(BoatFloat.EngineOnKey));
        BPropTransport.Register(BProp<int>.Use(UIThruster.ActiveKey), limit: FullTravel);
        BPropTransport.Register(BProp<bool>.Use(UIThrottleLowHigh.SwitchKey));
        Array.ForEach(SailKeys, RegisterLever);
    }

    /// <summary>
    /// Thinning sends only the newest position at each interval, whereas the values registered
    /// without it go out on every change.
    /// </summary>
    private static void RegisterLever(string key) => BPropTransport.Register(BProp<float>.Use(key), useThinning: true, FullTravel);
}
