namespace Fairlead.Game;

/// <summary>A button that switches an object on and off.</summary>
public sealed class UIButtonToggle : Component
{
    public SceneObject TargetObject = null!;

    public void Toogle() => TargetObject.Active = !TargetObject.Active;

    protected override void OnStart() => SceneObject.Require<Button>().Clicked += Toogle;
}
