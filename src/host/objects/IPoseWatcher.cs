namespace Fairlead.Host;

/// <summary>A host component that has to know when code moves, turns, scales or re-parents its object or one above it.</summary>
internal interface IPoseWatcher
{
    void OnPoseWritten();
}
