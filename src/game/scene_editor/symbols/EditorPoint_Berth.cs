/*
 * Sizes the symbol from its node whenever JSON arrives, relative to the scale it was created with.
 */
namespace Fairlead.Game;

/// <summary>Stretches a berth's plan symbol to the length of its node.</summary>
public sealed class EditorPoint_Berth : Component, IJSONReceiver
{
    private const string CatamaranVariant = "C";

    public float StandardWidth = 5f;

    private float _s0;

    public void OnReceiveJSON(JsonNode N, float worldScale)
    {
        var width = VEKScene.CurrentInstance?.Variant == CatamaranVariant ? 2f * StandardWidth : StandardWidth;
        // A catamaran berth of length 12 with _s0 0.1 gets (1, 0.1, 1.2).
        SceneObject.LocalScale = new Vector3(width, 1f, N["Length"].AsFloat) * _s0;
    }

    protected override void OnCreate() => _s0 = SceneObject.LocalScale.X;
}
