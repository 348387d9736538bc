namespace Fairlead.Game;

/// <summary>How a component of a built object receives and returns its share of the scene document.</summary>
public interface IJSONSerializer
{
    /// <summary>Takes the members that it knows from the object's record. May be called again with a changed record.</summary>
    void OnReceiveJson(JsonNode record, VEKScene scene);

    /// <summary>Adds its members to the record that is being written.</summary>
    void OnRequestJson(JsonNode record);
}
