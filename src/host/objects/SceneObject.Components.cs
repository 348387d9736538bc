using System.Runtime.InteropServices;

namespace Fairlead.Host;

// Adding and finding components, and calling them by method name. A searched type may be an interface.
public sealed partial class SceneObject
{
    public ImmutableArray<Component> Components => ImmutableCollectionsMarshal.AsImmutableArray(_components);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component and returns it. On an object that is active in the world it is created at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components = [.. _components, component];
        component.SyncLiveState();
        return component;
    }

    /// <summary>Adds components and returns this object, for building trees in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            Add(component);
        }

        return this;
    }

    public T? Get<T>()
        where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that has to be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>The nearest one on this object or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>
    /// The first one on this object or below it, depth first. Children that are switched off are skipped unless asked for.
    /// </summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Length; i++)
        {
            found = includeInactive || _children[i]._active ? _children[i].GetBelow<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>All on this object and below it, depth first. Children that are switched off are skipped unless asked for.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="GetAllBelow{T}"/>, appending to the caller's list.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._active)
            {
                child.CollectBelow(found, includeInactive);
            }
        }
    }

    /// <summary>Calls the method of this name, where there is one, on each component of this object if it is active.</summary>
    public void Call(string methodName, object? argument = null)
    {
        ThrowIfDestroyed();
        if (!IsActiveInWorld)
        {
            return;
        }

        foreach (var component in _components)
        {
            NamedCalls.Call(component, methodName, argument);
        }
    }

    public void CallUpwards(string methodName, object? argument = null)
    {
        Call(methodName, argument);
        Parent?.CallUpwards(methodName, argument);
    }

    public void CallDownwards(string methodName, object? argument = null)
    {
        Call(methodName, argument);
        foreach (var child in _children)
        {
            if (child.IsActiveInWorld)
            {
                child.CallDownwards(methodName, argument);
            }
        }
    }

    /// <summary>Destroys one component at once.</summary>
    public void RemoveNow(Component component)
    {
        component.Retire();
        _components = Without(_components, component);
        component.Detach();
    }
}
