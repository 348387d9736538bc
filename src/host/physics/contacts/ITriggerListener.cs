namespace Fairlead.Host;

/// <summary>
/// Hears when a trigger and another collider meet and part, on the objects of both and of their bodies, even while disabled.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>Not called when either collider was destroyed or the trigger was switched off.</summary>
    void OnTriggerLeft(Collider other)
    {
    }
}
