/*
 * Component.SyncLiveState passes in each component that goes live; Add queues it for its start and
 * lists it under the recurring callbacks that its type overrides. Call drains the start queue,
 * then walks one list. A component that goes quiet stays listed but is passed over until Sweep
 * drops it.
 */
using System.Reflection;

namespace Fairlead.Host;

/// <summary>The components that wait for their start or take recurring calls, in the order in which they were enabled.</summary>
internal static class LiveComponents
{
    private static readonly Callback[] Recurring = [Callback.PhysicsStep, Callback.Frame, Callback.LateFrame];
    private static readonly Dictionary<Callback, List<Component>> Receivers =
        Recurring.ToDictionary(call => call, _ => new List<Component>());
    private static readonly Dictionary<Type, Callback[]> OverriddenByType = [];
    private static readonly Queue<Component> Unstarted = new();

    public static void Add(Component component, bool needsStart)
    {
        if (needsStart)
        {
            Unstarted.Enqueue(component);
        }

        // One disabled and enabled again before a sweep is still listed; a second entry would call
        // it twice a pass.
        if (component.IsListed)
        {
            return;
        }

        component.IsListed = true;
        foreach (var callback in OverriddenBy(component.GetType()))
        {
            Receivers[callback].Add(component);
        }
    }

    public static void StartNewcomers()
    {
        // A component enabled by another's OnStart joins this same drain; one queued twice starts
        // once, as StartIfDue checks.
        while (Unstarted.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    public static void Call(Callback callback)
    {
        StartNewcomers();
        var receivers = Receivers[callback];
        for (var i = 0; i < receivers.Count; i++)
        {
            if (receivers[i].IsTicking)
            {
                receivers[i].Run(callback);
            }
        }
    }

    /// <summary>Drops those that went quiet. Runs between walks, so a list never shrinks under one.</summary>
    public static void Sweep()
    {
        foreach (var receivers in Receivers.Values)
        {
            receivers.RemoveAll(static component => !(component.IsListed = component.IsLive));
        }
    }

    private static Callback[] OverriddenBy(Type type)
    {
        if (!OverriddenByType.TryGetValue(type, out var callbacks))
        {
            OverriddenByType[type] = callbacks = FindOverrides(type);
        }

        return callbacks;
    }

    /// <summary>
    /// The enum name must match the method: Frame looks up OnFrame, and Component as declaring type
    /// means that no subclass overrides it.
    /// </summary>
    private static Callback[] FindOverrides(Type type) => Array.FindAll(
        Recurring,
        call => type.GetMethod($"On{call}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component));
}
