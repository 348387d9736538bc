/*
 * Drives touch and keyboard input through simulated user actions and checks which notifications
 * reach the listeners. The touch tests call StartBroadcast first and then subscribe to
 * MultiTouchControl, where a listener can claim a touch for an owner while it is being notified.
 * The keyboard tests add a KeyboardInput, switch it on or off and count the messages sent while a
 * key is held.
 */
namespace Fairlead.Tests;

public sealed class TouchTests
{
    private static readonly Vector2 Spot = new(200f, 300f);

    [Fact]
    public void Two_quick_taps_pair_up_only_for_one_owner_and_only_once() => Isolated.Run(() =>
    {
        StartBroadcast();
        // The listener captures this variable, so setting it before each click decides who claims
        // that tap.
        var (owner, doubleTaps) = (MTouch.Unclaimed, 0);
        MultiTouchControl.onNotification += touch =>
        {
            // The claim comes before isDoubleTap is read, since pairing depends on the owner.
            touch.TryClaim(owner);
            doubleTaps += touch is { phase: FingerPhase.Began, isDoubleTap: true } ? 1 : 0;
        };

        // Each row holds the claimant, the pause after the tap and the running total of double
        // taps. Claimant 0 does not pair, and neither do 1 and 2 in turn. The second of the last
        // three taps by 1 makes a pair and raises the total to 1; the third leaves it there,
        // because a tap already paired is not used again.
        var taps = new[] { (0, 0f, 0), (0, 0f, 0), (1, 0f, 0), (2, 0.4f, 0), (1, 0f, 0), (1, 0f, 1), (1, 0f, 1) };
        foreach (var (claimant, pause, expected) in taps)
        {
            owner = claimant;
            User.ClickAt(Spot);
            Frames.Run(pause);
            Assert.Equal(expected, doubleTaps);
        }
    });

    [Fact]
    public void A_new_touch_is_broadcast_for_each_collider_within_reach() => Isolated.Run(() =>
    {
        StartBroadcast();
        World.Add(new SceneObject("Camera").With(new Camera()));
        foreach (var distance in new[] { 10f, 20f, 60f })
        {
            World.Add(new SceneObject($"At{distance}") { Position = Vector3.Forward * distance }.With(new Collider(new SphereShape(1f))));
        }

        var hits = new List<string>();
        // Only the Began phase is collected, otherwise later phases of the same click would add
        // the names again. The names are sorted before the comparison, so the order of the
        // broadcasts is left open.
        MultiTouchControl.onNotification += touch => hits.AddRange(touch.phase == FingerPhase.Began ? [touch.hit.SceneObject.Name] : []);
        Frames.Run(0.1f);
        User.ClickAt(Display.Size / 2f);
        Assert.Equal(["At10", "At20"], hits.Order());
    });

    [Fact]
    public void A_finger_keeps_its_owner_through_a_suspension() => Isolated.Run(() =>
    {
        StartBroadcast();
        var seen = new List<(FingerPhase Phase, int Owner)>();
        MultiTouchControl.onNotification += touch =>
        {
            // Later phases try to claim for Unclaimed, so an Ended touch that still reports 7
            // shows that the first claim held.
            touch.TryClaim(touch.phase == FingerPhase.Began ? 7 : MTouch.Unclaimed);
            seen.Add((touch.phase, touch.ownerId));
        };
        User.PressAt(Spot);
        MultiTouchControl.SetEnabled(false);
        // Drops the events from the press and from switching off, so that whatever is seen next
        // comes from the move during the suspension.
        seen.Clear();
        User.MoveTo(Spot * 2f);
        Assert.Empty(seen);

        MultiTouchControl.SetEnabled(true);
        User.Release();
        Assert.Equal([(FingerPhase.Ended, 7)], seen);
    });

    /// <summary>
    /// At five repeats a second, half a second has room for two, at 0.2 and 0.4 seconds. The letter
    /// gets both, the digit gets none, and an inactive keyboard sends nothing.
    /// </summary>
    [Theory]
    [InlineData('a', true, "KeyDown A, KeyHeld A, KeyHeld A, KeyUp A")]
    [InlineData('0', true, "KeyDown 0, KeyUp 0")]
    [InlineData('a', false, "")]
    public void A_key_held_for_half_a_second_sends(char key, bool isActive, string expected) => Isolated.Run(() =>
    {
        World.Add(new SceneObject("Keyboard").With(new KeyboardInput()));
        KeyboardInput.SetActive(isActive);
        var events = new List<string>();
        KeyboardInput.KeyboardNotification listener = (message, name) => events.Add($"{message} {name}");
        KeyboardInput.AddSubscriber(listener);
        // The same listener is added twice on purpose: the expected text lists each event once, so
        // a repeated subscription must not double the calls.
        KeyboardInput.AddSubscriber(listener);
        User.HoldKey(key, 0.5f);
        Assert.Equal(expected, string.Join(", ", events));
    });

    [Theory]
    [InlineData(16f)]
    [InlineData(50f)]
    [InlineData(150f)]
    [InlineData(300f)]
    public void A_held_key_repeats_five_times_a_second_whatever_the_frame_time(float frameMilliseconds) => Isolated.Run(() =>
    {
        World.Add(new SceneObject("Keyboard").With(new KeyboardInput()));
        KeyboardInput.SetActive(true);
        var repeats = 0;
        KeyboardInput.AddSubscriber((message, _) => repeats += message == KeyboardInput.Message.KeyHeld ? 1 : 0);
        // At 300 milliseconds a frame, three seconds hold ten frames. Reaching at least 13 repeats
        // therefore takes more than one repeat in some frames.
        Frames.Rate = 1000f / frameMilliseconds;
        User.HoldKey('a', 3f);
        Assert.InRange(repeats, 13, 15);
    });

    private static void StartBroadcast() => World.Add(new SceneObject("Touches").With(new MultiTouchControl()));
}
