/*
 * Builds a hidden canvas that carries the version check, the news popup and the rating feedback,
 * and hangs it on the stage. The message box is built first, because the check takes it at
 * construction. Both the canvas and the full-screen box in it start hidden, so each has to be
 * shown before a message can be seen.
 */
namespace Fairlead.Content;

/// <summary>
/// The version check with its message box, above every other screen. The app switches it on when the first scene has loaded.
/// </summary>
internal static class ServerMessagePanel
{
    private const int CanvasOrder = 1000;
    private const float BoxWidth = 380f;
    private const float ButtonWidth = 140f;

    public static void AddTo(SceneObject stage)
    {
        var canvas = Ui.Canvas("VersionCheck", CanvasOrder).Hidden();
        var news = new NewsPopup();
        // The lookup runs at once, so it finds "Beta" only if that object is already on the stage.
        var check = new VersionCheck { Box = AddMessageBox(canvas), newsPopup = news, BetaInfo = stage.FindBelow("Beta") };
        stage.AddChild(canvas.With(news, check, new UserRatingFeedback()).SceneObject);
    }

    private static ServerMessageBox AddMessageBox(WidgetRect canvas)
    {
        var screen = canvas.AddBox("ServerMessage").Stretched().Hidden();
        var block = screen.AddScrim("Block");
        var sheet = screen.AddSheet("Sheet").Spaced(Theme.LargeGap).Wide(BoxWidth).At(Align.Center);
        var text = sheet.AddParagraph("").Aligned(Align.Center);
        var buttons = sheet.AddRow("Buttons").Aligned(Align.Center);
        return screen.SceneObject.Add(new ServerMessageBox
        {
            Text = text,
            Block = block.SceneObject,
            Buttons = buttons.SceneObject,
            cancel = buttons.AddButton("Decline", "ui.popup.feedback.cancel").FitWidth(ButtonWidth),
            button = buttons.AddButton("Accept", "OK", style: ButtonStyle.Primary).FitWidth(ButtonWidth),
        });
    }
}
