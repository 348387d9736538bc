namespace Fairlead.Host;

/// <summary>What a camera shows where there is no object.</summary>
public enum Background
{
    Sky,
    Color,

    /// <summary>The picture of the cameras before it.</summary>
    Keep,
}
