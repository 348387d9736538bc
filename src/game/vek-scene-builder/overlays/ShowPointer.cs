namespace Fairlead.Game.SceneBuilder;

/// <summary>Eases its object after the pointer, at its own height.</summary>
public sealed class ShowPointer : Component
{
    public required Camera FollowCamera;
    public float LerpSpeed = 10f;

    protected override void OnFrame()
    {
        var target = FollowCamera.ScreenRay(Mouse.Position).Origin with { Y = SceneObject.Position.Y };
        SceneObject.Position = Maths.Lerp(SceneObject.Position, target, Clock.DeltaTime * LerpSpeed);
    }
}
