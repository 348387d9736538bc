/*
 * Builds the opening screen around an AppLoader, which knows the paths of the game and remote
 * stages. The loader is made first, because the title and the buttons are bound to it; in return
 * they give it the tagline label, the column of buttons and the small boat, so that it can change
 * them. The finished canvas is then added to the stage, followed by the loading line.
 */
namespace Fairlead.Content;

/// <summary>The screen that the program opens with.</summary>
public static class BootStage
{
    public const string Path = "Stages/Boot";

    private const float TitleSize = 64f;
    private const float ButtonWidth = 260f;

    [Asset(Path)]
    private static SceneObject Build()
    {
        var stage = new SceneObject("Boot");
        stage.AddChild("NetRequest").Add<NetRequest>();
        var loader = stage.AddChild("AppLoader").Add(new AppLoader { start = GameStage.Path, remote = RemoteStage.Path });
        var canvas = Ui.Canvas("BootScreen");
        canvas.AddDrawing("Seascape", Seascape.Paint).Stretched();
        AddTitle(canvas, loader);
        AddButtons(canvas, loader);
        // The boat starts hidden; the loader gets its scene object and decides about it from
        // there.
        loader.miniBoat =
            canvas.AddIcon(Icons.Sailboat, 40f).At(Align.Bottom, -90f, 84f).Hidden().With(new miniboot { speed = 1.5f }).SceneObject;
        stage.AddChild(canvas.SceneObject);
        stage.AddChild(LoadingLine.Build());
        return stage;
    }

    private static void AddTitle(WidgetRect canvas, AppLoader loader)
    {
        canvas.AddLabel("Fairlead", TextRole.Display).At(Align.Top, 0f, 70f).Sized(600f, 84f).Aligned(Align.Center).FontSize = TitleSize;
        // The loader keeps this label as its text, so what the tagline shows can be replaced
        // later.
        loader.text = canvas.AddLabel("ui.boot.tagline", TextRole.Title).At(Align.Top, 0f, 152f).Sized(700f, 30f).Aligned(Align.Center);
    }

    private static void AddButtons(WidgetRect canvas, AppLoader loader)
    {
        var buttons = canvas.AddColumn("Buttons").At(Align.Bottom, 0f, 36f).Wide(ButtonWidth).FitHeight();
        buttons.AddButton("StartGame", "ui.boot.start", loader.StartGame, ButtonStyle.Primary, Icons.Wheel).FillWidth().Tall(46f);
        buttons.AddButton("StartRemote", "ui.boot.remote", loader.StartRemote, ButtonStyle.Hud, Icons.Wireless).FillWidth();
        var network = buttons.AddRow();
        network.AddLabel("ui.boot.minimize-network").FillWidth();
        network.AddSwitch("MinimizeNetwork", loader.MinimizeNetwork);
        // The whole column is handed over, so switching it off takes both buttons and the network
        // row along.
        loader.buttons = buttons.SceneObject;
    }
}
