/*
 * Checks BProp, a store of observable values shared by key, and BPropJSON, which turns them into
 * text and back. Use returns the same object for a key and value type until the key is released.
 * Receivers hear writes and, unless connected silently, are also called on connecting.
 * Isolated.Run surrounds each test because the keys are shared state.
 */
namespace Fairlead.Tests;

public sealed class BPropTests
{
    [Fact]
    public void A_receiver_is_called_when_it_connects_and_on_every_write_until_its_group_leaves() => Isolated.Run(() =>
    {
        var heard = new List<float>();
        void Receive(BProp<float> changed) => heard.Add(changed.value);
        var wheel = BProp<float>.Use("BoatRuder", aGroup: "helm");
        wheel.value = 0.7f;

        Assert.Same(wheel, BProp<float>.Use("BoatRuder", Receive, "boat"));
        wheel.ConnectReceiver(Receive);
        // The value type is part of the identity: this is another property, and wheel's receiver
        // does not hear the 3.
        BProp<int>.Use("BoatRuder").value = 3;
        BProp<float>.DisconnectGroup("helm");
        // Writing an equal value still notifies, and the "boat" receiver outlives the departure of
        // "helm".
        wheel.value = 0.7f;
        BProp<float>.DisconnectGroup("boat");
        wheel.value = 1f;

        Assert.Equal([0.7f, 0.7f], heard);
        Assert.Equal("helm", wheel.group);
    });

    [Fact]
    public void A_failing_receiver_is_dropped_and_one_connected_on_the_way_is_reached() => Isolated.Run(() =>
    {
        var lateCalls = 0;
        var prop = BProp<int>.Use("n");
        prop.ConnectReceiver(_ => throw new InvalidOperationException(), silent: true);
        prop.ConnectReceiver(_ => prop.ConnectReceiver(_ => lateCalls++), silent: true);

        prop.value = 1;
        // The late receiver is called once on connecting and once more by the notification already
        // under way.
        Assert.Equal(2, lateCalls);
        prop.value = 2;
        // One exception for two writes: the failing receiver was gone before the second.
        Assert.Single(Isolated.Logged.TakeExceptions());
    });

    [Fact]
    public void A_released_key_starts_afresh_and_the_old_value_cannot_release_it_again() => Isolated.Run(() =>
    {
        var old = BProp<string>.Use("name");
        old.value = "Möwe";
        BProp<string>.Release("name");
        var fresh = BProp<string>.Use("name");
        // The key now belongs to fresh, so a release through the old object must leave it alone.
        old.Release();

        Assert.Equal("", fresh.value);
        Assert.Same(fresh, BProp<string>.Use("name"));
    });

    [Fact]
    public void Every_kind_of_value_makes_the_trip_through_its_text() => Isolated.Run(() =>
    {
        AssertTrip(0.1f, """{"k":{"t":"F","v":0.1}}""");
        AssertTrip(true, """{"k":{"t":"B","v":true}}""");
        AssertTrip(-1, """{"k":{"t":"I","v":-1}}""");
        AssertTrip("a\"b", """{"k":{"t":"S","v":"a\"b"}}""");
        AssertTrip(JsonNode.Parse("""{"x":1}"""), """{"k":{"t":"J","v":{"x":1}}}""");
    });

    [Fact]
    public void The_restore_key_is_set_only_while_a_value_is_being_restored() => Isolated.Run(() =>
    {
        var keys = new List<string?>();
        var lever = BProp<float>.Use("lever");
        lever.ConnectReceiver(_ => keys.Add(BPropJSON.CurrentRestoreKey), silent: true);

        BPropJSON.RestoreFromJSON("""{"lever":{"t":"F","v":1},"other":{"t":"F","v":1}}""");
        // Empty, not an object, cut off, without a type, of unknown type, without a value: each is
        // refused with the text at the end of the message, and the lever's receiver hears nothing.
        foreach (var text in new[] { "{}", "[1]", "{", """{"lever":1}""", """{"lever":{"t":"X"}}""", """{"lever":{"t":"J"}}""" })
        {
            Assert.EndsWith(text, Assert.Throws<FormatException>(() => BPropJSON.RestoreFromJSON(text)).Message);
        }

        lever.value = 0f;
        Assert.Equal(["lever", null], keys);
        // The restored text gave "other" a 1 as its second member, yet it reads 0. A lone key
        // without a property does get its value, as AssertTrip shows.
        Assert.Equal(0f, BProp<float>.Use("other").value);
    });

    /// <summary>
    /// Takes the value back in two ways: by key into a newly made property, and through the
    /// serializer into the existing object. Values are compared as text so that JSON nodes can be
    /// compared too.
    /// </summary>
    private static void AssertTrip<T>(T value, string text)
    {
        var sent = BProp<T>.Use("k");
        sent.value = value;
        var serializer = new BPropJSON<T>(sent);
        Assert.Equal(text, serializer.Serialize());

        sent.Release();
        BPropJSON.RestoreFromJSON(text);
        Assert.Equal($"{value}", $"{BProp<T>.Use("k").value}");

        // Back to the type's starting value, or Unserialize could do nothing and still pass.
        sent.value = BProp<T>.Create();
        serializer.Unserialize(text);
        Assert.Equal($"{value}", $"{sent.value}");
    }
}
