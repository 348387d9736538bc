namespace Fairlead.Host;

/// <summary>A load of any kind, as a progress display sees it.</summary>
public interface ILoading
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    /// <summary>The bytes that the load fetches over the network; 0 for a local load, or while the size is not known.</summary>
    long DownloadSize => 0;
}
