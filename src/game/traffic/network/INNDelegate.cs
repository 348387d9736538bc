namespace Fairlead.Game;

/// <summary>A source of model documents.</summary>
public interface INNDelegate
{
    delegate void NNLoadCallback(JsonNode document);

    /// <summary>Calls back with the named model at once or later, or never if there is none.</summary>
    void GetDataForKey(string key, NNLoadCallback doneFn);
}
