namespace Fairlead.Host;

/// <summary>What a camera shows where there is no object.</summary>
public enum Background
{
    Sky,
    Color,

    /// <summary>The picture of the cameras before it.</summary>
    Keep,

    /// <summary>The picture of the cameras before it, and their depth too, so that what it draws again lies exactly over them.</summary>
    Nothing,
}
