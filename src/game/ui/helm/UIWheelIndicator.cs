namespace Fairlead.Game;

/// <summary>
/// Shows the rudder's position by a coloured pointer, which moves one unit to either side: its parent's scale gives the travel.
/// </summary>
public sealed class UIWheelIndicator : Component
{
    private const float Amidships = 0.05f;

    /// <summary>Amidships, starboard, port.</summary>
    public Color[] colors = [];

    public Visual pointer = null!;

    protected override void OnStart() => BProp<float>.Use(BoatFloat.RudderKey, Show);

    protected override void OnDestroy() => BProp<float>.Use(BoatFloat.RudderKey).DisconnectReceiver(Show);

    private void Show(BProp<float> rudder)
    {
        pointer.SceneObject.LocalPosition = new Vector3(rudder.value, 0f, 0f);
        pointer.Color = colors[MathF.Abs(rudder.value) < Amidships ? 0 : rudder.value > 0f ? 1 : 2];
    }
}
