namespace Fairlead.Game;

/// <summary>A lever as seen from above: its grip swings over the pivot on an arm, and looks a little smaller as it dips.</summary>
public sealed class LeverModel : Component
{
    private const float ScaleWhenFlat = 0.82f;

    public WidgetRect Grip = null!;

    /// <summary>Drawn from the pivot upwards, at its whole length.</summary>
    public WidgetRect Arm = null!;

    /// <summary>Screen pixels from the pivot to the grip at this tilt, as the lever is drawn now; 0 before it has been laid out.</summary>
    public float ReachOnScreen(float degrees) => SceneObject.Get<WidgetRect>() is { Height: > 0f } housing
        ? housing.ScreenArea.Height / housing.Height * Arm.Height * Maths.Sin(degrees)
        : 0f;

    /// <summary>Positive degrees lean towards the top of the screen.</summary>
    public void Tilt(float degrees)
    {
        var reach = Maths.Sin(degrees);
        Grip.Offset = new Vector2(0f, Arm.Height * reach);
        Grip.SceneObject.LocalScale = new Vector3(Maths.Lerp(ScaleWhenFlat, 1f, Maths.Cos(degrees)));
        Arm.SceneObject.LocalScale = new Vector3(1f, MathF.Abs(reach), 1f);
        Arm.SceneObject.LocalEuler = new Vector3(0f, 0f, reach < 0f ? 180f : 0f);
    }
}
