namespace Fairlead.Game;

/// <summary>A tab button: it opens its panel and is lit for as long as that is open.</summary>
public sealed class UIButtonActivate : Component
{
    public SceneObject TargetObject = null!;

    /// <summary>A click on the lit button closes the panel, as one expects of a button that stands alone.</summary>
    public bool AlsoCloses;

    public void DoClick() => TargetObject.Active = !(AlsoCloses && TargetObject.Active);

    public void HasBeenActivated() => SceneObject.Require<Button>().IsLit = true;

    public void HasBeenDeactivated() => SceneObject.Require<Button>().IsLit = false;

    protected override void OnCreate()
    {
        SceneObject.Require<Button>().Clicked += DoClick;
        TargetObject.Get<UIPanel>()?.MyButton = SceneObject;
    }

    // A panel does not tell a hidden button of its comings and goings.
    protected override void OnEnable() => SceneObject.Require<Button>().IsLit = TargetObject.Active;
}
