using System.Runtime.CompilerServices;

namespace Fairlead.Desktop;

/// <summary>Keeps something on the graphics card for each asset, for as long as the game holds on to the asset.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create)
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TCopy> _copies = [];
    private readonly List<(WeakReference Asset, TCopy Copy)> _owned = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!_copies.TryGetValue(asset, out var copy))
            {
                _copies.Add(asset, copy = create(asset));
                _owned.Add((new WeakReference(asset), copy));
            }

            return copy;
        }
    }

    public void ReleaseUnused() => _owned.RemoveAll(static entry =>
    {
        var isUnused = !entry.Asset.IsAlive;
        if (isUnused)
        {
            entry.Copy.Dispose();
        }

        return isUnused;
    });
}
