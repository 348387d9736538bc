/*
 * Draws its rate once at the start, so later changes to Speed have no effect. The pitch and roll
 * found then are kept, while the yaw counts up from 0.
 */
namespace Fairlead.Game;

/// <summary>Spins a marker slowly, each at a slightly different rate.</summary>
public sealed class RotateY : Component
{
    private const float MinDegreesPerSecond = 50f;
    private const float MaxDegreesPerSecond = 55f;

    public float Speed = 1f;

    private float rotSpeed;
    private Vector3 initRot;
    private float y;

    protected override void OnStart()
    {
        // A Speed of 2 gives between 100 and 110 degrees a second.
        rotSpeed = Speed * Rng.Range(MinDegreesPerSecond, MaxDegreesPerSecond);
        initRot = SceneObject.LocalEuler;
    }

    protected override void OnFrame()
    {
        y += rotSpeed * Clock.DeltaTime;
        SceneObject.LocalEuler = initRot with { Y = y };
    }
}
