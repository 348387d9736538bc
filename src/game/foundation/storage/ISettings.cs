namespace Fairlead.Game;

/// <summary>A record that <see cref="Settings"/> keeps in a file of its own.</summary>
public interface ISettings
{
    /// <summary>Adds or replaces the record's members in the object that is then stored.</summary>
    void Encode(JsonNode node);

    void Decode(JsonNode node);
}
