namespace Fairlead.Content;

/// <summary>The remote control: the helm and the compass of a boat that another machine simulates.</summary>
public static class RemoteStage
{
    public const string Path = "Stages/Remote";

    /// <summary>
    /// Negative, so that the backdrop sorts behind canvases of order zero and above.
    /// </summary>
    private const int BehindTheHelm = -10;

    [Asset(Path)]
    private static SceneObject Build()
    {
        var stage = new SceneObject("Remote");
        stage.AddChild(OnlineServices.Build());
        stage.AddChild("AppControl").With(new AppControlRemote(), new RemoteConfigLink());
        stage.AddChild("Player").Add<Player>();
        stage.AddChild(LinkObjects.Build(RemoteController.RemoteMode.Remote).With(new PlayerRemoteControl_Sender()));
        stage.AddChild(Backdrop());

        var screen = PlayScreen.AddTo(stage);
        CompassPanel.Centre(screen.Compass);
        SailPanel.AddTo(screen);
        var form = LinkPanels.AddNetworkForm(screen.Settings);
        // The form is made before the button because the click only switches it on.
        screen.AddCornerButton("ButtonNetwork", Icons.Wireless, () => form.Active = true);
        stage.AddChild(LoadingLine.Build());
        return stage;
    }

    /// <summary>
    /// The asset path ends in the key that also names the object and its configuration, so the
    /// three change together.
    /// </summary>
    [Asset("DynamicTemplates/" + BoatFloatRemoteVirtual.Key)]
    private static SceneObject StandInBoat()
    {
        var boat = new SceneObject(BoatFloatRemoteVirtual.Key);
        // A kinematic body isn't moved by forces, which fits a boat whose motion is worked out
        // elsewhere.
        return boat.With(new Body { IsKinematic = true }, new BoatFloatRemoteVirtual { BoatConfigName = boat.Name, BoatObject = boat });
    }

    private static SceneObject Backdrop()
    {
        var canvas = Ui.Canvas("Backdrop", BehindTheHelm);
        canvas.AddDrawing("Seascape", Seascape.Paint).Stretched();
        canvas.AddPlate("Shade", Theme.Scrim, radius: 0f).Stretched().Untouchable();
        var hint = canvas.AddPanel("Searching").At(Align.Center, 0f, 30f).Wide(400f).Padded(Theme.LargeGap).Untouchable();
        // Hangs on the hint itself and is told to use that object's active state, so the hint goes
        // on and off as one.
        hint.With(new RemoteSceneObjectOnOff { UseSetActiveOfThisObject = true });
        hint.AddLabel("ui.remote.searching", TextRole.Title);
        hint.AddParagraph("ui.remote.searching.info");
        return canvas.SceneObject;
    }
}
