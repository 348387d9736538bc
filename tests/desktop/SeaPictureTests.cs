/*
 * Draws the sea around plain red cards and reads pixels back, so that what reaches the screen can
 * be held against the wave queries, a water mask and the edge smoothing setting. Each test calls
 * LookAtSea first, because that starts the sea and supplies the camera, and then places a card
 * with AddQuad. IsRed projects a world point through that same camera and tells whether card or
 * water covers it. The smoothing test compares two whole pictures pixel by pixel instead.
 */
using Fairlead.Desktop;

namespace Fairlead.Tests;

public sealed class SeaPictureTests
{
    private const float TwoCentimetres = 0.04f;

    /// <summary>
    /// Unlit and unfogged keep the card's colour the same at any angle and distance, which the
    /// fixed thresholds in IsRed depend on. Being two-sided, it also shows whichever way round the
    /// corners run.
    /// </summary>
    private static readonly Material Red = new() { Color = Color.Red, Unlit = true, TwoSided = true, Fogged = false };

    [DisplayFact]
    public void The_drawn_waves_meet_a_wall_where_the_queries_say() => Isolated.Run(() =>
    {
        var camera = LookAtSea(from: new Vector3(500f, 9f, -10f), at: new Vector3(500f, 0f, 0f));
        AddQuad([new(480f, -5f, 0f), new(480f, 5f, 0f), new(520f, 5f, 0f), new(520f, -5f, 0f)]);
        for (var moment = 0; moment < 3; moment++)
        {
            Frames.Run(1.3f);
            var picture = Pictures.Take();
            for (var x = 494f; x <= 506f; x += 2f)
            {
                // The query comes after the picture with no Frames.Run between them; running time
                // here would compare two different moments of the waves. The wall must be red 0.04
                // above the sampled height and hidden 0.04 below it, so the drawn surface has to
                // cross it within a band of 0.08.
                var height = Sea.Current!.Sample(new Vector3(x, 0f, 0f), 0f).Displacement.Y;
                Assert.True(IsRed(picture, camera, new Vector3(x, height + TwoCentimetres, 0f)), $"The water is drawn too high at {x}.");
                Assert.False(IsRed(picture, camera, new Vector3(x, height - TwoCentimetres, 0f)), $"The water is drawn too low at {x}.");
            }
        }
    });

    [DisplayFact]
    public void A_mask_keeps_the_water_out_of_a_hull() => Isolated.Run(() =>
    {
        var camera = LookAtSea(from: new Vector3(0f, 20f, -1f), at: Vector3.Zero);
        Vector2[] outline = [new(-3f, -3f), new(-3f, 3f), new(3f, 3f), new(3f, -3f)];
        var bilge = AddQuad([.. outline.Select(corner => new Vector3(corner.X, -4f, corner.Y))]);
        // The card lies 4 below the surface and is hidden at first, which proves that the mask
        // alone uncovers it afterwards.
        Assert.False(IsRed(Pictures.Take(), camera, Vector3.Zero));

        bilge.Add(WaterMask.Level(outline, height: 3f));
        Assert.True(IsRed(Pictures.Take(), camera, Vector3.Zero));
    });

    [DisplayFact]
    public void Edge_smoothing_softens_a_rim_against_the_water_but_leaves_the_water_as_drawn() => Isolated.Run(() =>
    {
        var camera = LookAtSea(from: new Vector3(0f, 20f, -10f), at: new Vector3(0f, 0f, 10f));
        Vector3[] corners = [new(-3f, -5f, 10f), new(-3f, 5f, 10f), new(3f, 5f, 10f), new(3f, -5f, 10f)];
        AddQuad(corners);
        Pictures.Take();
        var window = Pictures.Attach();
        // Smoothing has to be on at the start, or the two pictures would be drawn alike and the
        // rim count would stay at zero.
        Assert.True(Quality.Current.SmoothsEdges);
        var smoothed = Drawn(window);
        // No frame is run between the two draws, so the waves stand still and the setting is the
        // one thing changed.
        Quality.Current.SmoothsEdges = false;
        var sharp = Drawn(window);

        // The card's box on the screen, widened by the reach of the blur.
        var onScreen = corners.Select(camera.WorldToScreen).ToArray();
        var (low, high) = (onScreen.Aggregate(Vector3.Min) - new Vector3(6f), onScreen.Aggregate(Vector3.Max) + new Vector3(6f));
        var (rim, water) = (0, 0);
        for (var y = 0; y < sharp.Height; y++)
        {
            for (var x = 0; x < sharp.Width; x++)
            {
                var (a, b) = (smoothed.GetPixel(x, y), sharp.GetPixel(x, y));
                Assert.Equal(1f, a.A);
                // A pixel that differs between the pictures counts towards the rim inside the
                // widened box and towards the water outside it, so a single changed pixel out at
                // sea fails the test.
                var isNearCard = x >= low.X && x <= high.X && y >= low.Y && y <= high.Y;
                (rim, water) = a == b ? (rim, water) : isNearCard ? (rim + 1, water) : (rim, water + 1);
            }
        }

        Assert.Equal(0, water);
        Assert.True(rim > 20, $"Only {rim} pixels along the card's rim were smoothed.");

        static Texture Drawn(OffscreenWindow window)
        {
            window.Draw();
            return window.Read();
        }
    });

    /// <summary>
    /// Camera.Main exists only once SeaRig.Start has created it, so the order matters here. Blow
    /// then runs ten seconds, which gives the wind time to act on the sea before a picture is
    /// taken.
    /// </summary>
    private static Camera LookAtSea(Vector3 from, Vector3 at)
    {
        Display.Resize(1280, 720, 96f);
        SeaRig.Start(SeaRig.Full);
        SeaRig.Blow(20f, from: 40f);
        var camera = Camera.Main!;
        (camera.SceneObject.Position, camera.FieldOfView) = (from, 40f);
        camera.SceneObject.LookAt(at);
        return camera;
    }

    /// <summary>
    /// Two triangles share the diagonal from corner 0 to corner 2, so the corners must be given in
    /// order around the outline.
    /// </summary>
    private static SceneObject AddQuad(Vector3[] corners) =>
        World.Create("Quad").With(new MeshView(new Mesh { Positions = corners, Indices = [0, 1, 2, 0, 2, 3] }, Red));

    private static bool IsRed(Texture picture, Camera camera, Vector3 point)
    {
        var pixel = camera.WorldToScreen(point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y) is { R: > 0.5f, B: < 0.3f };
    }
}
