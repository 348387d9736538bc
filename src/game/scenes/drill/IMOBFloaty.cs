namespace Fairlead.Game;

/// <summary>What goes overboard in the drill.</summary>
public interface IMOBFloaty
{
    /// <summary>Reports on the contact with the boat, and once more when it is lost.</summary>
    delegate void FloatyCallback(float distance, float relativeSpeed, bool rescueOk);

    void RegisterCallback(FloatyCallback callback);

    /// <summary>What the marker and the pointer aim at.</summary>
    SceneObject GetTransformForAnnotation();

    void Remove();
}
