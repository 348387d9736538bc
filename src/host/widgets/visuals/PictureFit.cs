namespace Fairlead.Host;

/// <summary>How a picture of another shape than its rectangle is shown.</summary>
public enum PictureFit
{
    Stretch,

    /// <summary>All of it shows, with blank room at two sides.</summary>
    Contain,

    /// <summary>It fills the rectangle, and is cropped at two sides.</summary>
    Cover,
}
