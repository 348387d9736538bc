/*
 * Covers DeltaTime * Speed of the remaining gap per frame, 0.2 at 0.02 s and Speed 10, so it slows
 * near the target.
 */
namespace Fairlead.Game.SceneBuilder;

/// <summary>Eases its object after another.</summary>
public sealed class FollowTarget : Component
{
    public required SceneObject Target;
    public float Speed = 10f;

    protected override void OnFrame() => SceneObject.Position = Maths.Lerp(SceneObject.Position, Target.Position, Clock.DeltaTime * Speed);
}
