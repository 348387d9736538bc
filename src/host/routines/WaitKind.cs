namespace Fairlead.Host;

/// <summary>What a routine can wait for.</summary>
internal enum WaitKind
{
    Frame,
    GameTime,
    RealTime,
    EndOfFrame,
    PhysicsStep,
    Routine,
    Steps,
    Condition,
}
