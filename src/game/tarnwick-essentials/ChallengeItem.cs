namespace Fairlead.Game;

/// <summary>A goal that is completed, for good, once its prerequisites are.</summary>
public sealed class ChallengeItem(string name, IReadOnlyList<ChallengeItem>? prerequisites, bool holdState)
{
    public string Name { get; } = name;

    public IReadOnlyList<ChallengeItem> Prerequisites { get; } = prerequisites ?? [];

    /// <summary>The prerequisites must hold at the moment of the check; having been completed once is not enough.</summary>
    public bool HoldState { get; } = holdState;

    public bool IsCompleted { get; private set; }

    public void CheckCompletion(IReadOnlyCollection<ChallengeItem>? completedItems) =>
        IsCompleted |= Prerequisites.All(item => HoldState ? IsListed(item, completedItems) : item.IsCompleted);

    private static bool IsListed(ChallengeItem item, IReadOnlyCollection<ChallengeItem>? completedItems)
    {
        ArgumentNullException.ThrowIfNull(completedItems);
        return completedItems.Contains(item);
    }
}
