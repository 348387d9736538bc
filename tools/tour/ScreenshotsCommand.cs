/*
 * Stages three scenes and saves each as a JPEG. Two games are run, since the boat is chosen at the
 * start: the default boat for "marina" and "helm", and "Sailboat1" for "sailing". Start sets the
 * preferences and attaches the picture taking, so it must come before any Save. Each staging
 * method returns with the boat under way, and Save then captures that very moment.
 */
namespace Fairlead.Tools;

/// <summary>Takes the README's pictures: the game as it is played, at its finest quality.</summary>
internal sealed class ScreenshotsCommand : ICommand
{
    private const int JpegQuality = 82;

    public string Name => "screenshots";

    public string Usage => "DIR: take the README's pictures";

    public int Run(string[] arguments)
    {
        // Matches exactly one argument; none or several print the usage and return 2.
        if (arguments is not [var folder])
        {
            Console.Error.WriteLine($"{Name} {Usage}");
            return 2;
        }

        Play.Run(game =>
        {
            var skipper = Start(game, Player.DefaultBoat);
            Marina(game, skipper);
            Save(folder, "marina");
            Helm(game, skipper);
            Save(folder, "helm");
        });
        Play.Run(game =>
        {
            Sailing(game, Start(game, "Sailboat1"));
            Save(folder, "sailing");
        });
        return 0;
    }

    /// <summary>
    /// Creates the folder if need be and replaces a picture of the same name.
    /// </summary>
    private static void Save(string folder, string name) =>
        File.WriteAllBytes(Path.Join(Directory.CreateDirectory(folder).FullName, $"{name}.jpg"), Pictures.Take().EncodeJpeg(JpegQuality));

    private static Skipper Start(HeadlessGame game, string boat)
    {
        Preferences.Load();
        Preferences.SetString("TerrainVariant", "big");
        // The last index of Levels, as in the thumbnails; the tour's fastest level is index 0.
        Preferences.SetInt("Quality", Quality.Levels.Length - 1);
        Preferences.SetBool("HelpEnabled", false);
        Pictures.Attach();
        return game.StartWith(boat);
    }

    private static void Marina(HeadlessGame game, Skipper skipper)
    {
        game.Open("FingerBerth");
        DroneControl.SetLocation(1f, 1f, rotation: -14f);
        MotorFrom(game, skipper, new Vector3(48f, 0f, -9f), heading: -82f);
    }

    private static void Helm(HeadlessGame game, Skipper skipper)
    {
        game.Open("BetweenBoats");
        // The same key by which BoatsLeg goes from the drone to the helm.
        User.HoldKey('e', 0.1f);
        MotorFrom(game, skipper, new Vector3(50f, 0f, -14f), heading: 15f);
    }

    /// <summary>
    /// The heading serves both for the pose and for the steering, so the boat holds a straight
    /// course from its new place. The wait comes first, to let the freshly opened scene settle
    /// before the boat is moved.
    /// </summary>
    private static void MotorFrom(HeadlessGame game, Skipper skipper, Vector3 place, float heading)
    {
        game.Wait(6f);
        skipper.Hull.SetPose(game.SceneRoot.PointToWorld(place), Quaternion.FromYaw(heading));
        skipper.SetThrottles(0.4f);
        skipper.Steer(heading, 12f);
    }

    /// <summary>
    /// Sets no throttle: the boat is driven by its sails, which are set in full and sheeted before
    /// she is steered.
    /// </summary>
    private static void Sailing(HeadlessGame game, Skipper skipper)
    {
        game.Open("Regatta");
        game.Wait(6f);
        User.Click("ButtonSails");
        User.Click("Full", "Genoa");
        User.Click("Full", "Main");
        game.Wait(2f);
        User.Slide("MainSheet", 0.3f);
        User.Slide("StarboardSheet", 0.3f);
        DroneControl.SetLocation(0.4f, 5f, rotation: 62f);
        skipper.Steer(-25f, 45f);
    }
}
