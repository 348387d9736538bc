/*
 * Renders one small PNG for each entry of the Shots table, in a single game session. For each
 * chosen shot, Run has Arrange open the scene, let it settle and pose the boat, and then has Take
 * render it through a camera of its own. Places in the table are in the scene's frame and pass
 * through PointToWorld before use. The order matters: the boat is moved after the scene has
 * settled, and the picture is taken after a further short wait.
 */
using SkiaSharp;

namespace Fairlead.Tools;

/// <summary>Takes the pictures of the scene list, with the boat lying where each scene's story is best told.</summary>
internal sealed class ThumbnailsCommand : ICommand
{
    private const int Width = 480;
    private const int Height = 270;
    /// <summary>
    /// Take renders at 1440 by 810 and shrinks that to 480 by 270, which smooths the edges.
    /// </summary>
    private const int Oversampling = 3;
    private const float FieldOfView = 42f;
    private const float SettlingSeconds = 14f;

    /// <summary>
    /// In the scene's frame, about 28 units from where the ManOverboard shot puts the boat: 24
    /// along x and 14 along z.
    /// </summary>
    private static readonly Vector3 CasualtyPlace = new(84f, 0f, -104f);

    /// <summary>
    /// The scene name does three jobs: it opens the scene, is matched against the command's
    /// arguments, and becomes part of the file name.
    /// </summary>
    private static readonly Shot[] Shots =
    [
        new("Lesson", new(186f, 20f, -250f), new(150f, 6f, -140f), new(160f, 0f, -190f), 5f),
        new("WindOff", new(-112f, 14f, 32f), new(-158f, 3f, -36f), new(-140f, 0f, -4f), 215f),
        new("BetweenBoats", new(42f, 20f, -14f), new(82f, 7f, 55f), new(76f, 0f, 38f), 80f),
        new("FingerBerth", new(66f, 32f, -48f), new(-2f, 2f, 8f), new(22f, 0f, -3f), -75f),
        new("BoxBerth", new(176f, 20f, -46f), new(114f, 3f, -6f), new(139f, 0f, -12.5f), -90f),
        new("SternTo", new(-62f, 15f, -30f), new(-86f, 11f, 55f), new(-79f, 0f, 9f), 345f, ShowsMarks: true),
        new("CastOff", new(122f, 15f, 22f), new(78f, 4f, 58f)),
        new("Anchoring", new(-38f, 16f, -14f), new(20f, 5f, 110f), new(-10f, 0f, 36f), 10f),
        new("ManOverboard", new(92f, 13f, -134f), new(68f, 2f, -86f), new(60f, 0f, -90f), 105f),
        new("Regatta", new(92f, 10f, -58f), new(40f, 7f, 10f), new(58f, 0f, -2f), -75f),
        new("Channel", new(92f, 17f, 26f), new(-30f, 12f, -42f), new(40f, 0f, -6f), -85f),
        new("Traffic", new(-30f, 34f, -235f), new(-5f, 4f, -60f), new(-42f, 0f, -150f), 20f),
        new("Cove", new(74f, 34f, -78f), new(-6f, 10f, 60f), new(22f, 0f, 4f), -25f),
        new("Test", new(24f, 9f, -34f), new(0f, 4f, 4f), Vector3.Zero, 35f),
    ];

    public string Name => "thumbnails";

    public string Usage => "[SCENE...]: take the scene list's pictures into data/Cache";

    public int Run(string[] arguments)
    {
        Play.Run(game =>
        {
            Preferences.Load();
            Preferences.SetString("TerrainVariant", "big");
            Preferences.SetInt("OceanAutoSwitched", 1);
            var skipper = game.StartWith(Player.DefaultBoat);
            game.SignUp();
            Pictures.Attach();
            Quality.Level = Quality.Levels.Length - 1;
            // With no arguments every shot is taken. Otherwise names must match exactly, case
            // included, and an unknown name is passed over silently. The table's order holds,
            // whatever the order of the arguments.
            foreach (var shot in Shots.Where(shot => arguments is [] || arguments.Contains(shot.Scene)))
            {
                Arrange(game, skipper, shot);
                File.WriteAllBytes(Repository.DataFile($"Cache/scene.thumbnail-{shot.Scene}.png"), Take(game.SceneRoot, shot).EncodePng());
            }
        });
        return 0;
    }

    private static void Arrange(HeadlessGame game, Skipper skipper, Shot shot)
    {
        game.Open(shot.Scene, traffic: int.MaxValue);
        if (shot.Scene == "ManOverboard")
        {
            // Placed before the settling time, so the casualty settles along with the rest of the
            // scene.
            game.Place("Tasks/Casualty", "thumbnail", game.SceneRoot.PointToWorld(CasualtyPlace));
        }

        game.Wait(SettlingSeconds);
        if (!shot.ShowsMarks)
        {
            // Trigger areas that share their object with a BerthWatch stay active; the others are
            // switched off for the picture.
            game.SceneRoot.GetAllBelow<TriggerArea>().FindAll(area => area.SceneObject.Get<BerthWatch>() is null)
                .ForEach(gate => gate.SceneObject.Active = false);
        }

        if (shot.Boat is { } place)
        {
            skipper.Hull.SetPose(game.SceneRoot.PointToWorld(place), Quaternion.FromYaw(shot.Heading));
            // Create runs after the hull has jumped to its new pose, so the streamers are made for
            // that place and not for the start.
            skipper.Hull.GetAllBelow<WindSpion>().ForEach(streamer => streamer.Create());
        }

        // Gives the scene time to catch up with the moved boat; a shot without a place for the
        // boat waits as well.
        game.Wait(2f);
    }

    private static Texture Take(SceneObject root, Shot shot)
    {
        // Created disabled, since it is rendered by hand just once, and destroyed afterwards so
        // that cameras do not pile up from shot to shot. It borrows the main camera's culling mask
        // to draw the same layers.
        var camera = World.Create("Thumbnail camera").Add(new Camera { Enabled = false, FieldOfView = FieldOfView });
        camera.CullingMask = Camera.Main!.CullingMask;
        camera.SceneObject.Add<PlanarReflectionsController_Pelagor>();
        camera.SceneObject.Position = root.PointToWorld(shot.Eye);
        // LookAt needs the position set above, because the direction is taken from where the
        // camera stands.
        camera.SceneObject.LookAt(root.PointToWorld(shot.Target));
        var large = new RenderTexture(Width * Oversampling, Height * Oversampling);
        camera.Render(large);
        camera.SceneObject.Destroy();
        var smoothly = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Texture.Paint(Width, Height, canvas => canvas.DrawImage(large.Read().Image, SKRect.Create(Width, Height), smoothly));
    }

    /// <summary>
    /// In the scene's frame. With no place for the boat it stays at its start. The gates of a course are left out unless the scene's
    /// story points at one of its marks, such as the buoy to pick up on the way in; such a mark shows its arrow only from afar.
    /// </summary>
    private sealed record Shot(string Scene, Vector3 Eye, Vector3 Target, Vector3? Boat = null, float Heading = 0f, bool ShowsMarks = false);
}
