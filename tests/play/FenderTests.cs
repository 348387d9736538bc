namespace Fairlead.Tests;

public class FenderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pinched_fender_gives_keeps_the_hull_off_the_quay_and_recovers(bool rigged) => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        Preferences.SetBool(Fender.RiggedPreference, rigged);
        skipper.Boat.UseFenders(true);
        game.Wait(2f);
        Assert.All(Player.GetFenders(), fender => Assert.Equal(rigged, fender.fenderObject.Get<FenderCollision_Rigged>() is not null));
        BoatFloat.onNotification += (message, _) => Assert.NotEqual(BoatFloat.BoatMessage.Crash, message);

        _ = new PracticeQuay(skipper, gap: 1f);
        // A strong breeze, so that she comes in with way enough to pinch a fender: with a gap this small, 20 kn sets her only about
        // half a knot against the quay, and the soft fender takes that without giving.
        skipper.SetWind(25f, 270f);
        game.WaitUntil(() => Player.GetFenders().Min(Thickness) < 0.8f);
        game.Wait(10f);
        Assert.All(Player.GetFenders().Where(fender => fender.localPosition.X < 0f), fender => Assert.Equal(1f, Thickness(fender)));

        skipper.SetWind(10f, 90f);
        game.Wait(8f);
        Assert.Equal(1f, Player.GetFenders().Min(Thickness));
        Assert.Equal(100f, Player.Health()!.value);
    });

    // The hull carries a trigger copy of itself for traffic to see; counted as a neighbour, it made every fender that swung against
    // the hull at a scene's start squeak and dent as though pinched.
    [Fact]
    public void A_fender_hanging_against_its_own_hull_is_not_pinched() => Play.Run(game =>
    {
        game.StartIn("Lesson");
        game.WaitUntil(() => Player.GetFenders().Count > 0);
        var fenders = Player.GetFenders();
        Assert.All(fenders, fender => Assert.NotNull(fender.fenderObject.Get<FenderCollision_Rigged>()));
        var thinnest = 1f;
        for (var step = 0; step < 80; step++)
        {
            game.Wait(0.1f);
            thinnest = MathF.Min(thinnest, fenders.Min(Thickness));
        }

        Assert.Equal(1f, thinnest);
    });

    // A fender's threshold also comes with the configuration, which reaches a new fender a little later; until then a fender put out
    // near the quay in a calm gave and squeaked at the lightest touch.
    [Fact]
    public void A_fender_put_out_close_to_the_quay_keeps_its_shape() => Play.Run(game =>
    {
        var skipper = game.PutToSea();
        skipper.Boat.UseFenders(false);
        _ = new PracticeQuay(skipper, gap: 0.6f);
        game.Wait(2f);

        skipper.Boat.UseFenders(true);
        var thinnest = 1f;
        for (var step = 0; step < 30; step++)
        {
            game.Wait(0.1f);
            thinnest = MathF.Min(thinnest, Player.GetFenders().Min(Thickness));
        }

        Assert.Equal(1f, thinnest);
    });

    [Fact]
    public void A_fender_dropped_on_the_far_side_of_the_deck_hangs_outboard_there() => Play.Run(game =>
    {
        var skipper = OpenPanel(game);
        var heard = new List<Fender.Message>();
        Fender.onNotification += heard.Add;
        var (fender, icon) = (Player.GetFenders()[0], Icons()[0].Position.XY);
        var view = Camera.Main!.SceneObject.Rotation;

        User.DragFrom(icon, Sight.Find("BoatPicture").Position.XY + new Vector2(-12f, 10f) - icon);
        game.Wait(7f);

        skipper.Boat.UpdateFenderInfo(fender);
        var place = skipper.Boat.GetUnscaled(fender.localPosition);
        Assert.InRange(place.X, -0.56f, -0.45f);
        Assert.InRange(place.Y, 0f, skipper.Boat.fenderDragY - 0.1f);
        Assert.InRange(place.Z, 0f, 0.08f);
        Assert.Equal((Fender.Message.BeginMoving, Fender.Message.FinishMoving), (heard[0], heard[^1]));
        Assert.False(Sight.Shows("FenderHeight"));
        Assert.InRange(Quaternion.Angle(view, Camera.Main.SceneObject.Rotation), 0f, 3f);
    });

    [Fact]
    public void Holding_a_fender_offers_its_height_and_taking_them_in_mid_drag_does_no_harm() => Play.Run(game =>
    {
        OpenPanel(game);
        var body = Player.GetFenders()[1].fenderObject;
        User.PressAt(Icons()[1].Position.XY);
        game.Wait(1.2f);
        User.Release();
        game.Wait(2f);
        var height = body.Position.Y;
        User.Slide("FenderLine", 0f);
        game.Wait(2f);
        Assert.InRange(height - body.Position.Y, 0.9f, 1.1f);

        User.Click("ButtonClose", "FenderHeight");
        User.DragFrom(Icons()[0].Position.XY, new Vector2(0f, 150f));
        User.Click(UIPanel_Fender.SwitchName);
        game.Wait(4f);
        Assert.Empty(Icons());
        Assert.Empty(Player.GetFenders());
    });

    private static Skipper OpenPanel(HeadlessGame game)
    {
        var skipper = game.PutToSea();
        game.Wait(20f);
        User.Click("ButtonFenders");
        User.Click(UIPanel_Fender.SwitchName);
        game.Wait(1f);
        Assert.Equal(6, Icons().Count);
        return skipper;
    }

    private static List<SceneObject> Icons() => [.. Sight.Shown.Where(widget => widget.Name == "FenderHandle")];

    private static float Thickness(FenderInfo fender) => fender.fenderObject.Get<FenderCollision>()?.squeeze
        ?? fender.fenderObject.Require<FenderCollision_Rigged>().Bones.Children.Min(bone => bone.LocalScale.Y);
}
