namespace Fairlead.Content;

/// <summary>The line at the foot of the screen that says what is being loaded. Every stage has one.</summary>
internal static class LoadingLine
{
    private const int AboveTheLoadingCover = 800;

    public static SceneObject Build()
    {
        var canvas = Ui.Canvas("LoadingLine", AboveTheLoadingCover);
        var line =
            canvas.AddRow("LoadingInfo").At(Align.Bottom, 0f, 40f).FitWidth().FitHeight().Padded(new Insets(Theme.LargeGap, Theme.Gap));
        line.OnPlate(Theme.Panel).Untouchable().With(new LoadingInfo()).AddReadout("LoadingText", TextRole.Body);
        return canvas.SceneObject;
    }
}
