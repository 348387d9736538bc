namespace Fairlead.Game;

/// <summary>Shows the wind of one <see cref="WindPixel"/>.</summary>
public interface IWindPixelDisplay
{
    /// <summary>The speed is in knots, and the angle is the yaw towards which the wind blows.</summary>
    void SetValue(float speed, float angle, float hueMultiplicator);

    void SetScale(float v);

    void SetActive(bool b);
}
