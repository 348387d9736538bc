namespace Fairlead.Host;

/// <summary>The calls that the host makes on a component.</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    Disable,
    Destroy,
    AppPause,
    AppResume,
    AppQuit,
}
