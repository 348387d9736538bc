namespace Fairlead.Game;

/// <summary>
/// A value shared by name, so that the helm, the boat and the remote link follow it without knowing each other. Each type has a registry
/// of its own.
/// </summary>
public sealed class BProp<T>
{
    private const int NoCallbackId = -1;

    private static readonly Dictionary<string, BProp<T>> ActiveBindings = [];
    private static readonly Dictionary<string, List<BPropTarget>> Groups = [];

    /// <summary>A tag for the owner's use, such as the engine that a throttle belongs to.</summary>
    public int idx;

    private readonly List<TargetCallback> _targetCallbacks = [];
    private T _value = Create();

    private BProp(string key, string? group) => (this.key, this.group) = (key, group);

    public delegate void TargetSet(BProp<T> changed);

    public string key { get; }

    /// <summary>The receiver group named by whoever used the key first.</summary>
    public string? group { get; }

    /// <summary>Attached by the remote link when it sends this value.</summary>
    public IBPropSerializer? Serializer { get; set; }

    /// <summary>Every write calls the receivers, also one that changes nothing.</summary>
    public T value
    {
        get => _value;
        set
        {
            _value = value;
            Broadcast();
        }
    }

    public static BProp<T> Use(string key, TargetSet? callback, int callbackId) => Use(key, callback, null, callbackId);

    /// <summary>The value of a key, created if it is new. A callback is connected and called at once.</summary>
    public static BProp<T> Use(string key, TargetSet? callback = null, string? aGroup = null, int callbackId = NoCallbackId)
    {
        if (!ActiveBindings.TryGetValue(key, out var prop))
        {
            ActiveBindings[key] = prop = new BProp<T>(key, aGroup);
        }

        if (callback is not null)
        {
            prop.ConnectReceiver(callback, aGroup, callbackId);
        }

        return prop;
    }

    public static void Release(string key) => ActiveBindings.GetValueOrDefault(key)?.Release();

    /// <summary>Disconnects every receiver that was connected under a group, from all values of this type.</summary>
    public static void DisconnectGroup(string? aGroup)
    {
        if (aGroup is null || !Groups.Remove(aGroup, out var targets))
        {
            return;
        }

        foreach (var (prop, receiver) in targets)
        {
            prop.DisconnectReceiver(receiver);
        }
    }

    /// <summary>What a new value of this type holds.</summary>
    public static T Create() => (T)Create(typeof(T));

    public static object Create(Type targetType)
    {
        if (targetType == typeof(string))
        {
            return "";
        }

        if (targetType == typeof(JsonNode))
        {
            return JsonNode.NewObject();
        }

        if (!targetType.IsValueType && targetType.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"Unable to instantiate type: {targetType.FullName} - Constructor not found");
        }

        return Activator.CreateInstance(targetType)
            ?? throw new ArgumentException($"Unable to instantiate type: {targetType.FullName} - Unknown Error");
    }

    /// <summary>Connects a receiver and, unless silent, calls it. One that is connected already is left alone.</summary>
    public void ConnectReceiver(TargetSet setter, string? aGroup = null, int callbackId = NoCallbackId, bool silent = false)
    {
        if (IndexOf(setter) >= 0)
        {
            return;
        }

        _targetCallbacks.Add(new TargetCallback(setter, callbackId));
        if (!string.IsNullOrEmpty(aGroup))
        {
            Groups.TryAdd(aGroup, []);
            Groups[aGroup].Add(new BPropTarget(this, setter));
        }

        if (!silent)
        {
            setter(this);
        }
    }

    public void DisconnectReceiver(TargetSet setter) => RemoveAt(IndexOf(setter));

    public void DisconnectReceiver(int callbackId) => RemoveAt(_targetCallbacks.FindIndex(entry => entry.CallbackId == callbackId));

    /// <summary>Calls the receivers, those connected on the way included. One that throws is logged and disconnected.</summary>
    public void Broadcast()
    {
        List<TargetCallback>? failed = null;
        for (var i = 0; i < _targetCallbacks.Count; i++)
        {
            var entry = _targetCallbacks[i];
            try
            {
                entry.Receiver(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                (failed ??= []).Add(entry);
            }
        }

        for (var i = 0; i < failed?.Count; i++)
        {
            _targetCallbacks.Remove(failed[i]);
        }
    }

    /// <summary>Drops the receivers and frees the key. This object goes on working, detached from the registry.</summary>
    public void Release()
    {
        _targetCallbacks.Clear();
        if (ActiveBindings.GetValueOrDefault(key) == this)
        {
            ActiveBindings.Remove(key);
        }
    }

    private int IndexOf(TargetSet receiver) => _targetCallbacks.FindIndex(entry => entry.Receiver == receiver);

    private void RemoveAt(int index)
    {
        if (index >= 0)
        {
            _targetCallbacks.RemoveAt(index);
        }
    }

    private readonly record struct TargetCallback(TargetSet Receiver, int CallbackId);

    private readonly record struct BPropTarget(BProp<T> Prop, TargetSet Receiver);
}
