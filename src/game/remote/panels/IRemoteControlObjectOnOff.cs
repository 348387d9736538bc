namespace Fairlead.Game;

/// <summary>Something on the screen that gives way while a remote control is connected.</summary>
public interface IRemoteControlObjectOnOff
{
    void SetVisible(bool b);
}
