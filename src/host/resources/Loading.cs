namespace Fairlead.Host;

/// <summary>The handle of a load that ends in a later frame. Loads end in the order in which they were asked for.</summary>
public sealed class Loading<T> : ILoading
    where T : class
{
    public event Action<Loading<T>>? Completed;

    public LoadStatus Status { get; private set; }

    public bool IsDone => Status != LoadStatus.Pending;

    public float Progress { get; private set; }

    public T? Result { get; private set; }

    /// <summary>
    /// Runs the work piece by piece, one a frame. Each piece gives the progress and the last one the result, if there is any.
    /// </summary>
    internal IEnumerator<Wait> Run(IEnumerable<(float Progress, T? Result)> work)
    {
        using var pieces = work.GetEnumerator();
        while (Result is null && TryNext(pieces))
        {
            (Progress, Result) = pieces.Current;
            if (Result is null)
            {
                yield return Wait.Frame;
            }
        }

        Status = Result is null ? LoadStatus.Failed : LoadStatus.Succeeded;
        Log.Guard(() => Completed?.Invoke(this));
    }

    private static bool TryNext(IEnumerator<(float, T?)> pieces)
    {
        var hasNext = false;
        Log.Guard(() => hasNext = pieces.MoveNext());
        return hasNext;
    }
}
