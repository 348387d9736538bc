namespace Fairlead.Tests;

public class BerthingTests
{
    private const string BreastLine = "LineArrow Player-Cleat-0 -90";

    private static readonly Vector3 VisitorsBerth = new(194.8f, 0f, -30f);

    [Fact]
    public void The_first_lesson_is_won_with_lever_wheel_thruster_and_a_line() => Play.Run(game =>
    {
        var signals = StartLesson(game);
        var helmsman = new Helmsman(game);
        helmsman.MotorTo(158f, -194f, knots: 4f);
        helmsman.MotorTo(166f, -150f, knots: 3.5f);
        helmsman.MotorTo(174f, -108f, knots: 3f);
        helmsman.MotorTo(192f, -62f, knots: 2.5f);
        helmsman.MotorTo(194.5f, -34f, knots: 1.5f);
        helmsman.MotorTo(195f, -18f, knots: 1f);
        helmsman.Stop();
        helmsman.Straighten(heading: 0f);
        game.Wait(5f);
        Assert.Contains("berth-lines-needed", signals);
        Assert.DoesNotContain("berth-done", signals);

        User.Click("ButtonLines");
        User.Click("Head", within: BreastLine);
        User.Click("ButtonLines");
        game.WaitUntil(() => Sight.Find("LineActionSpawn-1").Require<UILineAction>().IsBlinking, 5f);
        User.Click("LineActionSpawn-1");
        game.WaitUntil(() => signals.Contains("berth-done"), 10f);
        Assert.Equal(100f, Player.Health()!.value);
        game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.Ended || UIMessage.Current?.actions is not null);
    });

    [Theory]
    [InlineData("berth-stop", 35f, 0f, 1)]
    [InlineData("berth-lines-needed", 0f, 0f, 0)]
    [InlineData("berth-speed-to-high", 0f, 3f, 1)]
    [InlineData("berth-done", 0f, 0f, 1)]
    public void Askew_too_few_lines_or_too_fast_does_not_count(string verdict, float yaw, float speed, int lines) => Play.Run(game =>
    {
        var signals = StartLesson(game);
        var (boat, scene) = (Player.GetBoatFloat()!, GameScene.ActiveScene!.SceneObject);
        var (position, rotation) = (scene.PointToWorld(VisitorsBerth - Vector3.Right * yaw / 7f), scene.Rotation * Quaternion.FromYaw(yaw));
        boat.SceneObject.SetPose(position, rotation);
        var cleat = PracticeQuay.Cleat(PracticeQuay.Bow);
        var bollard = GameScene.activeMountPoints.MinBy(point => Vector3.Distance(point.GetPosition(), cleat.Position))!.SceneObject!;
        if (lines > 0)
        {
            Rope.Create(cleat, bollard, Rope.Owner.Player);
        }

        // She is held on the spot with her way on, so that the check meets the same fault every time.
        for (var frame = 0; frame < 6f * Frames.Rate; frame++)
        {
            boat.SceneObject.SetPose(position, rotation);
            (boat.rbody.Velocity, boat.rbody.AngularVelocity) = (boat.SceneObject.Forward * speed, Vector3.Zero);
            Frames.Step();
        }

        Assert.Contains(verdict, signals);
        Assert.Equal(verdict == "berth-done", signals.Contains("berth-done"));
    });

    [Theory]
    [InlineData("Boat1", false)]
    [InlineData("Sailboat1", true)]
    [InlineData("Trawler1", false)]
    [InlineData("Trawler1", true)]
    public void A_scene_with_start_lines_holds_the_boat_and_a_restart_doubles_none(string boat, bool reversed) => Play.Run(game =>
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        game.StartIn("CastOff");
        VEKScene.GetCurrent().useReverseBoat = reversed;
        game.Wait(5f);
        Player.ReloadScene();
        game.Wait(5f);
        var berth = Player.GetPlayer()!.Position;

        game.Wait(40f);
        Assert.Equal([1, 2, 3], Player.GetMountedLines().Select(line => line.GetIndex()));

        // The scene's help tells the skipper to keep line 2 as the spring that leads aft from the bow.
        var hull = Player.GetBoatFloat()!.SceneObject;
        var spring = Player.GetMountedLines().Single(line => line.GetIndex() == 2);
        Assert.True(Vector3.Dot(spring.gobA.Position - hull.Position, hull.Forward) > 0f, "line 2 is made fast forward of midships");
        Assert.True(Vector3.Dot(spring.gobB.Position - spring.gobA.Position, hull.Forward) < 0f, "line 2 leads aft");
        Assert.All(Player.GetMountedLines(), line => Assert.InRange(line.LengthMeter, 0.5f, 10f));
        Assert.True(Sight.Shows("LineActionRelease-3"));
        Assert.InRange(Vector3.Distance(berth, Player.GetPlayer()!.Position), 0f, 3f);
        Assert.Equal(100f, Player.Health()!.value);
    });

    [Theory]
    [InlineData("Powerboat2", 196f)]
    [InlineData("Powerboat2", 138f)]
    [InlineData("Trawler1", 192f)]
    public void The_lesson_gates_catch_a_boat_on_either_side_of_the_harbour(string boat, float x) => Play.Run(game =>
    {
        Preferences.Load();
        Preferences.SetString("SelectedBoatName", boat);
        StartLesson(game);
        var scene = GameScene.ActiveScene!.SceneObject;
        Player.GetBoatFloat()!.SceneObject.SetPose(scene.PointToWorld(new Vector3(x, 0f, -205f)), scene.Rotation);
        Assert.True(HelpController.RunChapter("Steer", immediate: true));
        var chapters = new List<string>();
        Log.MinimumLevel = LogLevel.Log;
        Log.Written += entry => chapters.Add(entry.Message);
        var helmsman = new Helmsman(game);
        helmsman.MotorTo(x, -150f, knots: 3f);
        helmsman.MotorTo(x, -85f, knots: 3f);
        Assert.Contains(chapters, line => line.EndsWith("run helpchapter: Enter", StringComparison.Ordinal));
        Assert.Contains(chapters, line => line.EndsWith("run helpchapter: Stop", StringComparison.Ordinal));
    });

    private static List<string> StartLesson(HeadlessGame game)
    {
        game.StartIn("Lesson");
        game.Wait(2f);
        game.WaitUntilAfloat();
        var signals = new List<string>();
        Signal.onNotification += (signal, _) => signals.Add(signal);
        return signals;
    }
}
