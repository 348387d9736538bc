/*
 * The saved number picks one of the marks, and the wheel takes over that mark's place and scale.
 * This happens at the start, on each layout message and when a new choice is saved.
 */
namespace Fairlead.Game;

/// <summary>Gives the wheel the size and place that the user chose.</summary>
public sealed class UIWheelRig : Component
{
    private const string SizePreference = "WheelSize";
    private const int DefaultPlacement = 1;

    /// <summary>One mark for each placement, beside this widget.</summary>
    public WidgetRect[] transforms = [];

    private static UIWheelRig? _instance;

    public static int GetTransform() => Preferences.GetInt(SizePreference, DefaultPlacement);

    public static void SelectTransform(int i)
    {
        Preferences.SetInt(SizePreference, i);
        // Before a rig has started the choice is only saved, and OnStart applies it.
        _instance?.Apply();
    }

    protected override void OnStart()
    {
        _instance = this;
        Apply();
        UILayoutController.onNotification += OnLayout;
    }

    protected override void OnDestroy()
    {
        // Cleared only if it is still this rig, so that one started later stays registered.
        _instance = _instance == this ? null : _instance;
        UILayoutController.onNotification -= OnLayout;
    }

    private void OnLayout(UILayoutController.Layout layout) => Apply();

    private void Apply()
    {
        // A saved number outside the list falls back to index 1, so that mark must exist.
        var mark = transforms.ElementAtOrDefault(GetTransform()) ?? transforms[DefaultPlacement];
        SceneObject.Require<WidgetRect>().MoveTo(mark);
        SceneObject.LocalScale = mark.SceneObject.LocalScale;
    }
}
