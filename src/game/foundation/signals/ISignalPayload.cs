namespace Fairlead.Game;

/// <summary>What a signal is about, such as the panel that opened or the area that the boat entered.</summary>
public interface ISignalPayload
{
    string GetName();
}
