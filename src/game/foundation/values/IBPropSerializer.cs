namespace Fairlead.Game;

/// <summary>Turns one named value into the text that travels over the remote link, and back.</summary>
public interface IBPropSerializer
{
    string Serialize();

    void Unserialize(string text);
}
