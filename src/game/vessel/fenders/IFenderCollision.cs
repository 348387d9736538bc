namespace Fairlead.Game;

/// <summary>How a fender's body takes being pinched.</summary>
public interface IFenderCollision
{
    /// <summary>Off while the user carries the fender.</summary>
    void SetActive(bool b);

    /// <summary>Says that the fender has been scaled to the size that it is to have at rest.</summary>
    void KeepSize()
    {
    }
}
