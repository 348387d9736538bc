namespace Fairlead.Game;

/// <summary>An arrow on the chart that flies with the wind.</summary>
public sealed class WindPixelDisplay_Chart : WindPixelDisplay
{
    private const float KnotsPerPicture = 6f;
    private const float KnotsOffset = 10f;

    /// <summary>A calm takes the third, and every six knots take the next.</summary>
    public Texture[] Sprites = [];

    protected override void Show(float speed, float angle)
    {
        Sprite.Texture = Sprites[Math.Min(Maths.RoundToInt((speed + KnotsOffset) / KnotsPerPicture), Sprites.Length - 1)];
        SceneObject.Rotation = Quaternion.FromYaw(angle);
    }
}
