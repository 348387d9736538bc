namespace Fairlead.Game;

/// <summary>An object that carries a digest of its own public fields.</summary>
public interface IHashableObject
{
    void SetHash(string hash);

    string GetHash();
}
