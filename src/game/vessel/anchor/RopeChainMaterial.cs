/*
 * Fits the chain's texture to the length of its rope and scrolls it while that length adapts.
 * Rope.onNotification is shared by all ropes, so OnRopeMessage acts only on messages about myrope.
 * A length change sets the texture scale and the roll direction, which OnFrame applies, and the
 * adapt messages switch the component on and off.
 */
namespace Fairlead.Game;

/// <summary>Keeps a chain's links at their size as it grows, and runs them along it while the windlass turns.</summary>
public sealed class RopeChainMaterial : Component
{
    public float TexTileBias = 5f;

    /// <summary>Repeats of the texture per world unit of chain.</summary>
    public float TexTileFactor = 2f;

    public float RollSpeedFactor = 1f;

    private Material mat = null!;
    private Rope myrope = null!;
    private float _lastLen;
    private float _roll;

    protected override void OnStart()
    {
        (mat, myrope) = (SceneObject.Require<LineView>().OwnMaterial, SceneObject.Require<Rope>());
        Rope.onNotification += OnRopeMessage;
        Enabled = false;
    }

    protected override void OnDestroy() => Rope.onNotification -= OnRopeMessage;

    protected override void OnFrame() => mat.TextureOffset += Vector2.UnitX * (_roll * Clock.DeltaTime);

    private void OnRopeMessage(Rope.Message message, Rope rope, float value)
    {
        switch (message)
        {
            case Rope.Message.lengthChanged when rope == myrope:
                // With the default factors, a chain of length 10 gets 5 + 2 * 10 = 25 repeats.
                mat.TextureScale = new Vector2(TexTileBias + TexTileFactor * rope.Length, 1f);
                (_roll, _lastLen) = (rope.Length < _lastLen ? RollSpeedFactor : -RollSpeedFactor, rope.Length);
                break;
            // Starting from the present length lets the first lengthChanged tell shortening from
            // growing; against 0 it would count as growing.
            case Rope.Message.adaptBegin when rope == myrope:
                (Enabled, _lastLen) = (true, rope.Length);
                break;
            case Rope.Message.adaptOk or Rope.Message.adaptFailed when rope == myrope:
                (Enabled, _lastLen) = (false, 0f);
                break;
        }
    }
}
