/*
 * Draws small scenes with the real renderer and checks the colours of chosen pixels. Most tests
 * take a camera from NewCamera, which draws into its own small black picture, put squares from
 * Card before it, and read a point with Seen, which draws anew on each call. Spread and LitShare
 * only read the last picture, so a Render must come before them. Tests of whole frames, such as
 * those of widgets and fog, take the screen from Pictures instead. Each test body runs through
 * Isolated.Run.
 */
using Fairlead.Desktop;
using SkiaSharp;

namespace Fairlead.Tests;

public class RendererTests
{
    private const int PictureSize = 128;

    /// <summary>
    /// Four cards sit in the four quarters of the view, so each pixel read can belong to one card
    /// only. The two that must not show are red, and a wrong draw would turn the expected black
    /// red.
    /// </summary>
    [DisplayFact]
    public void Things_appear_where_the_camera_says_and_only_from_their_front_and_on_its_layers() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        var starboard = Card(new Vector3(3f, 2f, 10f), Flat(Color.Green));
        var turnedAway = Card(new Vector3(-3f, 2f, 10f), Flat(Color.Red));
        // Half a turn about the upright axis points the card's back at the camera.
        turnedAway.Turn(0f, 180f, 0f);
        var mirrored = Card(new Vector3(3f, -2f, 10f), Flat(Color.Blue));
        // A negative scale on one axis reverses the winding of the triangles, so the card shows
        // only if the renderer allows for that when it drops back faces.
        mirrored.LocalScale = new Vector3(-1f, 1f, 1f);
        var masked = Card(new Vector3(-3f, -2f, 10f), Flat(Color.Red));
        masked.Layer = Layers.UI;
        camera.CullingMask = Layers.Mask(Layers.Default);

        // Seen finds its pixel through the camera's own projection, so a picture and a projection
        // flipped alike would still agree. This pins right and up to the larger viewport values.
        Assert.True(camera.WorldToViewport(starboard.Position) is { X: > 0.5f, Y: > 0.5f });
        // The projection changes on the same camera, so the second round also shows that nothing
        // of the perspective view is kept.
        foreach (var orthographic in new[] { false, true })
        {
            camera.Orthographic = orthographic;
            Assert.Equal(Color.Green, Seen(camera, starboard.Position));
            Assert.Equal(Color.Blue, Seen(camera, mirrored.Position));
            Assert.Equal(Color.Black, Seen(camera, turnedAway.Position));
            Assert.Equal(Color.Black, Seen(camera, masked.Position));
        }
    });

    [DisplayFact]
    public void Textures_stand_upright_and_changes_to_them_and_to_meshes_show() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        // Only the upper right quarter is red, so a texture flipped either way would show blue at
        // the point read.
        var texture = Texture.Generate(16, 16, uv => uv is { X: > 0.5f, Y: > 0.5f } ? Color.Red : Color.Blue);
        var card = Card(new Vector3(0f, 0f, 3f), new Material { Unlit = true, Texture = texture });
        // Halfway from the centre to the corner is (0.75, 0.75) in texture coordinates, well
        // inside the red quarter.
        var upperRight = card.PointToWorld(new Vector3(0.5f, 0.5f, 0f));
        Assert.Equal(Color.Red, Seen(camera, upperRight));

        // The texture has been drawn once by now, so the new pixels show only if they reach the
        // renderer again.
        texture.Fill(Color.Green);
        Assert.Equal(Color.Green, Seen(camera, upperRight));

        var mesh = card.Require<MeshView>().Mesh!;
        // The corners shrink from 1 to 0.2 from the centre, which leaves the point at 0.5 outside
        // the card and the black background in view.
        mesh.Positions = [.. mesh.Positions.Select(corner => corner * 0.2f)];
        Assert.Equal(Color.Black, Seen(camera, upperRight));
    });

    [DisplayFact]
    public void A_texture_seen_from_afar_shows_the_mean_of_its_pixels_whatever_its_size() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        // The sizes cover a square with sides that are powers of two, odd sides, a single column
        // and a very flat strip, where halving runs out in one direction before the other.
        foreach (var (width, height) in new[] { (64, 64), (75, 33), (1, 64), (128, 2) })
        {
            // Red and blue pixels in turn, which every smaller level averages to purple.
            var checks = Texture.Generate(
                width, height, uv => ((int)(uv.X * width) + (int)(uv.Y * height)) % 2 == 0 ? Color.Red : Color.Blue);
            var card = Card(new Vector3(0f, 0f, 200f), new Material { Unlit = true, Texture = checks });
            card.LocalScale = new Vector3(10f);

            var seen = Seen(camera, card.Position);
            // Picking single pixels instead of averaging would give nearly pure red or blue. The
            // test asks for equal shares of both and not for an exact purple.
            Assert.True(
                seen.R > 0.3f && seen.B > 0.3f && MathF.Abs(seen.R - seen.B) < 0.1f && seen.G < 0.05f, $"{width} x {height}: {seen}");
            // The next card takes the same place, so this one must be gone before it is drawn.
            card.DestroyNow();
        }
    });

    /// <summary>
    /// The plain card is the control: it shows that the reading itself returns the material's
    /// colour, so that a shift on the grainy card can be put down to the grain.
    /// </summary>
    [DisplayFact]
    public void Grain_mottles_a_near_surface_about_its_own_colour_and_evens_out_far_off() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        var colour = new Color(0.6f, 0.6f, 0.6f);
        var plain = Card(new Vector3(-1.5f, 0f, 3f), new Material { Color = colour, Unlit = true });
        var grainy = Card(new Vector3(1.5f, 0f, 3f), new Material { Color = colour, Unlit = true, Grain = 0.9f, GrainSize = 1f });
        // One picture serves both readings, as Spread does not draw.
        camera.Render();
        var (plainMean, _) = Spread(camera, plain);
        var (grainyMean, grainySpread) = Spread(camera, grainy);
        Assert.True(MathF.Abs(plainMean - colour.R) < 0.01f, $"plain {plainMean}");
        // The mean may drift a little because a card shows only a few grains, while the spread
        // proves that there is a pattern at all.
        Assert.True(MathF.Abs(grainyMean - colour.R) < 0.04f && grainySpread > 0.01f, $"grainy {grainyMean}, spread {grainySpread}");

        // At 400 units a grain of size 1 is far smaller than a pixel, so a single pixel must
        // already show the evened-out colour.
        grainy.LocalPosition = new Vector3(0f, 0f, 400f);
        grainy.LocalScale = new Vector3(20f);
        Assert.True(MathF.Abs(Seen(camera, grainy.Position).R - colour.R) < 0.04f);
    });

    /// <summary>
    /// Walls at three distances must each show some lit windows, neither fading to black nor
    /// merging into a glowing sheet as the bays shrink below a pixel.
    /// </summary>
    [DisplayFact]
    public void Lit_windows_stay_a_sprinkling_of_lights_however_far_the_wall() => Isolated.Run(() =>
    {
        const float BayUnits = 6f;
        var camera = NewCamera();
        camera.ShowsShadows = false;

        // A bay of plaster round one half-transparent pane, which is what marks a window that can be lit.
        var pane = Color.Hex(0x2A3642, 0.5f);
        var bay = Texture.Generate(64, 64, uv => uv is { X: > 0.35f and < 0.65f, Y: > 0.3f and < 0.7f } ? pane : Color.White);
        foreach (var (distance, width) in new[] { (25f, 24f), (600f, 240f), (3000f, 900f) })
        {
            // A black wall shows its lit windows alone, whatever light the empty world has.
            var wall = new Material { Color = Color.Black, Texture = bay, HasWindows = true, Emission = Color.Hex(0xFFC070) };
            // Repeating the bay every 6 units keeps the windows the same size on each wall: 24
            // units take 4 bays a side, 240 take 40 and 900 take 150.
            wall.TextureScale = new Vector2(width / BayUnits);
            var card = Card(new Vector3(0f, 0f, distance), wall);
            // The card is two units wide before scaling, so half the width gives the full one.
            card.LocalScale = new Vector3(width / 2f);
            camera.Render();
            var lit = LitShare(camera, card);
            // The pane fills 0.3 x 0.4, or 12%, of its bay, so the upper limit leaves room for
            // glow and blur while still failing a wall that is lit all over.
            Assert.True(lit is > 0.03f and < 0.6f, $"At {distance} m, {lit:P0} of the wall shows lit windows.");
            card.DestroyNow();
        }

        static float LitShare(Camera camera, SceneObject card)
        {
            // Staying within 0.9 of the half-width keeps the card's edges, and the background
            // beyond them, out of the count.
            var (low, high) = (camera.WorldToScreen(card.PointToWorld(new Vector3(-0.9f, -0.9f, 0f))),
                camera.WorldToScreen(card.PointToWorld(new Vector3(0.9f, 0.9f, 0f))));
            var (lit, all) = (0, 0);
            // Taking the smaller and larger of the two ends makes the loop run whichever way the
            // screen's Y axis points. Both ends are included, so at least one pixel is counted and
            // the division is sound.
            for (var y = (int)MathF.Min(low.Y, high.Y); y <= (int)MathF.Max(low.Y, high.Y); y++)
            {
                for (var x = (int)MathF.Min(low.X, high.X); x <= (int)MathF.Max(low.X, high.X); x++)
                {
                    var seen = camera.Target!.GetPixel(x, y);
                    (lit, all) = (lit + (seen.R > 0.5f ? 1 : 0), all + 1);
                }
            }

            return lit / (float)all;
        }
    });

    [DisplayFact]
    public void A_splat_map_chooses_the_ground_and_a_cutout_leaves_holes() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        // The points lie in the middle of each half of the map, at 0.25 and 0.75 across, away from
        // the blend at the border.
        var (left, right) = (new Vector3(-0.5f, 0f, 3f), new Vector3(0.5f, 0f, 3f));
        var terrain = Material.Terrain();
        // Alpha is set to zero because it is a channel of the map too; each half then carries
        // weight in one channel alone.
        terrain.Parameters.Set(Material.SplatMap, Halves(Color.Red.WithAlpha(0f), Color.Green.WithAlpha(0f)));
        var card = Card(new Vector3(0f, 0f, 3f), terrain).Require<MeshView>();
        var (sand, grass) = (Seen(camera, left), Seen(camera, right));
        // The grounds have textures and shading of their own, so the test compares channels within
        // a pixel instead of expecting set colours.
        Assert.True(sand.R > sand.G && grass.G > grass.R + 0.05f, $"{sand}, {grass}");

        // The transparent half must be dropped, not blended or drawn in its own colour, so the
        // black background shows through it.
        card.Material = new Material { Blend = Blend.Cutout, Unlit = true, Texture = Halves(Color.Transparent, Color.Red) };
        Assert.Equal((Color.Black, Color.Red), (Seen(camera, left), Seen(camera, right)));

        static Texture Halves(Color left, Color right) => Texture.Generate(16, 16, uv => uv.X < 0.5f ? left : right);
    });

    /// <summary>
    /// The sun shines level at 45 degrees, so a shadow shifts one unit to the right for each unit
    /// it travels forward. The caster at (-3, 0, 7) therefore shades the wall at (0, 0, 10), and
    /// the camera sees that spot past the caster's side.
    /// </summary>
    [DisplayFact]
    public void The_sun_casts_shadows_except_at_the_fastest_level_and_lamps_light_what_is_near() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        Card(new Vector3(0f, 0f, 10f), Material.Default).LocalScale = new Vector3(10f);
        Card(new Vector3(-3f, 0f, 7f), Material.Default);
        World.Create("Sun").Add(new Light { Kind = LightKind.Directional }).SceneObject.Turn(0f, 45f, 0f);
        // The caster is two units wide, so its shadow covers -1 to 1 across the wall and leaves
        // the point at 3 in the sun.
        var (shaded, sunny) = (new Vector3(0f, 0f, 10f), new Vector3(3f, 0f, 10f));
        var shadow = Seen(camera, shaded).R;
        // The lower limit makes sure that shade is dimmer light and not black.
        Assert.InRange(shadow, 0.3f, Seen(camera, sunny).R - 0.15f);

        var lamp = World.Create("Lamp").Add(new Light { Range = 3f });
        // One unit in front of the wall, the lamp reaches the shaded point, but the sunny one is
        // about 3.16 units away, just beyond its range of 3.
        lamp.SceneObject.Position = shaded + Vector3.Back;
        Assert.True(Seen(camera, shaded).R > shadow + 0.15f);

        Quality.Level = 0;
        // The lamp is still there, so the check asks that neither the shadow nor the lamp sets the
        // two points apart at this level.
        Assert.Equal(Seen(camera, sunny).R, Seen(camera, shaded).R, 0.01f);
    });

    [DisplayFact]
    public void Casters_near_and_far_shade_through_whichever_square_of_the_shadow_map_holds_them() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        World.Create("Sun").Add(new Light { Kind = LightKind.Directional }).SceneObject.Turn(0f, 45f, 0f);
        // The same wall and caster are set up near and far, to land in different parts of the
        // shadow map. Each pair is switched off after its round, because the near wall would hide
        // the far one.
        foreach (var distance in (ReadOnlySpan<float>)[10f, 70f])
        {
            var wall = Card(new Vector3(0f, 0f, distance), Material.Default);
            wall.LocalScale = new Vector3(10f);
            var caster = Card(new Vector3(-3f, 0f, distance - 3f), Material.Default);
            var (shaded, sunny) = (new Vector3(0f, 0f, distance), new Vector3(3f, 0f, distance));
            Assert.InRange(Seen(camera, shaded).R, 0.3f, Seen(camera, sunny).R - 0.15f);
            (wall.Active, caster.Active) = (false, false);
        }
    });

    [DisplayFact]
    public void A_shadow_follows_its_caster_in_the_first_picture_after_it_moves_or_changes_shape_however_long_it_stood_still() =>
        Isolated.Run(() =>
        {
            var camera = NewCamera();
            Card(new Vector3(0f, 0f, 10f), Material.Default).LocalScale = new Vector3(10f);
            var caster = Card(new Vector3(-3f, 0f, 7f), Material.Default);
            World.Create("Sun").Add(new Light { Kind = LightKind.Directional }).SceneObject.Turn(0f, 45f, 0f);
            // The light is level, so raising the caster by 3 raises its shadow by 3, from the
            // first point to the second. The shadow reaches only one unit up and down, so the two
            // places do not overlap.
            var (first, second) = (new Vector3(0f, 0f, 10f), new Vector3(0f, 3f, 10f));
            StandStill();
            // The second point is in the sun at this stage, which gives the brightness that later
            // readings are held against.
            var sunny = Seen(camera, second).R;
            Assert.InRange(Seen(camera, first).R, 0.3f, sunny - 0.15f);

            caster.Position += 3f * Vector3.Up;
            Assert.InRange(Seen(camera, second).R, 0.3f, sunny - 0.15f);
            // The old place must be bright again, or the shadow was added anew without the former
            // one being cleared.
            Assert.Equal(sunny, Seen(camera, first).R, 0.01f);

            StandStill();
            var mesh = caster.Get<MeshView>()!.Mesh!;
            // The object keeps its place and only its mesh gets new positions, so a check for
            // moved objects alone would miss this change.
            mesh.Positions = Array.ConvertAll(mesh.Positions, corner => corner * 0.05f);
            Assert.Equal(sunny, Seen(camera, second).R, 0.01f);

            void StandStill()
            {
                // Enough pictures pass for the renderer to treat the scene as settled, which is
                // when work kept from earlier pictures could go stale.
                for (var picture = 0; picture < 20; picture++)
                {
                    camera.Render();
                }
            }
        });

    [DisplayFact]
    public void A_thing_that_stood_still_shows_each_change_in_the_first_picture_after_it() => Isolated.Run(() =>
    {
        // Each change brings the card into sight from where the camera would not look for it, or takes it out of sight.
        var camera = NewCamera();
        camera.CullingMask = Layers.Mask(Layers.Default);
        var raft = World.Create("Raft");
        var card = Card(new Vector3(0f, 0f, 10f), Flat(Color.Green));
        card.SetParent(raft);
        // The raft carries its child out of view, so the camera has to notice a move that was made
        // on the parent and not on the card.
        raft.Position = 100f * Vector3.Right;
        var view = card.Require<MeshView>();
        var near = view.Mesh!.Positions;
        // The shifted corners go into a new array, which leaves the near ones intact to be given
        // back in a later step.
        var away = new Mesh { Positions = [.. near.Select(point => point + 50f * Vector3.Right)], Indices = view.Mesh.Indices };
        // The lambdas below capture the variable and not its value, so they act on the card that
        // PutBehindDecoy assigns later, not on this empty object.
        var decoy = new SceneObject();
        // The steps run in order on one scene and each starts from what the last one left: the
        // mesh that is swapped in out of sight, for instance, is the one that next comes into
        // view. Moving or removing a step changes what the later ones test.
        var changes = new (string Change, Action? Before, Action Make, bool Shown)[]
        {
            ("its parent moves", null, () => raft.Position = Vector3.Zero, true),
            ("it takes the place of a view that leaves", PutBehindDecoy, () => decoy.Active = false, true),
            ("it goes to a layer that is not drawn", null, () => card.Layer = Layers.UI, false),
            ("it comes back to a drawn layer", null, () => card.Layer = Layers.Default, true),
            ("it takes a mesh out of sight", null, () => view.Mesh = away, false),
            ("its mesh comes into sight", null, () => away.Positions = near, true),
            ("it is switched off", null, () => card.Active = false, false),
            ("it is switched on", null, () => card.Active = true, true),
        };
        foreach (var (change, before, make, shown) in changes)
        {
            // This comes before the still pictures, so that its own changes have settled and only
            // the step under test is fresh.
            before?.Invoke();
            for (var picture = 0; picture < 12; picture++)
            {
                camera.Render();
            }

            make();
            // Seen draws exactly one picture, so a change that shows up a picture late fails here.
            Assert.True(Seen(camera, card.Position) == (shown ? Color.Green : Color.Black), $"Wrong in the first picture after {change}.");
        }

        // The card goes last, behind a view out of sight that then leaves it its place.
        void PutBehindDecoy()
        {
            decoy = Card(new Vector3(0f, 100f, 10f), Flat(Color.Red));
            // Switching the view off and on enters it again after the decoy's view.
            view.Enabled = false;
            view.Enabled = true;
        }
    });

    [DisplayFact]
    public void Blended_things_are_drawn_from_far_to_near_and_those_on_top_last() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        // The nearer red pane is added before the farther blue sprite, so drawing in the order of
        // creation would put blue over red.
        Card(new Vector3(0f, 0f, 5f), new Material { Unlit = true, Blend = Blend.Transparent, Color = Color.Red.WithAlpha(0.75f) });
        World.Create("Sprite").Add(new SpriteView { Color = Color.Blue }).SceneObject.Position = new Vector3(0f, 0f, 6f);
        // Red at 0.75 over solid blue leaves 0.75 red and 0.25 blue; the other order would leave
        // blue alone.
        Assert.True(Seen(camera, Vector3.Forward) is { R: > 0.7f, B: > 0.2f and < 0.3f });

        // The white card is nearer than everything else and solid, so the green line behind it at
        // 9 can show only by ignoring depth.
        Card(new Vector3(0f, 0f, 4f), Flat(Color.White));
        World.Create("Line").Add(new LineView
        {
            Points = [new(-2f, 0f, 9f), new(2f, 0f, 9f)],
            Width = 1f,
            Material = new Material { Unlit = true, OnTop = true, Color = Color.Green },
        });
        Assert.Equal(Color.Green, Seen(camera, Vector3.Forward));
    });

    /// <summary>
    /// The same five cards are drawn apart and then merged, and the two pictures are compared.
    /// Mirrored scales, a tint on one card and a turned parent are the things a merge has to carry
    /// over into the single draw.
    /// </summary>
    [DisplayFact]
    public void Merged_scenery_looks_the_same_in_one_draw_and_far_meshes_take_over() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        var scenery = World.Create("Scenery");
        scenery.Turn(0f, 30f, 10f);
        for (var i = -2; i <= 2; i++)
        {
            var card = Card(new Vector3(2.2f * i, 0f, 12f), Material.Default);
            // The two cards on the left are mirrored, so their triangles must be turned round when
            // merged or they would vanish as back faces.
            card.LocalScale = new Vector3(i < 0 ? -1f : 1f, 2f, 1f);
            card.Require<MeshView>().Tint = i == 0 ? Color.Red : Color.White;
            card.SetParent(scenery);
        }

        camera.ShowsShadows = false;
        Pictures.DrawFrame();
        var apart = camera.Target!.Read();
        scenery.Add<MeshMerger>();
        Pictures.DrawFrame();
        Assert.Equal(1, FrameCounts.Draws);
        // Merging recalculates positions and light, so tiny differences are let through: up to 2
        // steps anywhere, and more in fewer than 20 values.
        Assert.True(apart.Pixels.Zip(camera.Target.Pixels).Count(pair => Math.Abs(pair.First - pair.Second) > 2) < 20);

        var far = Card(new Vector3(0f, 0f, 8f), Flat(Color.Green)).Require<MeshView>();
        // The card stands 8 units away, past the first limit of 5 but short of 50, so blue must
        // replace its own green and red must not appear yet.
        far.FarMeshes = [new FarMesh(5f, far.Mesh!, [Flat(Color.Blue)]), new FarMesh(50f, far.Mesh!, [Flat(Color.Red)])];
        Assert.Equal(Color.Blue, Seen(camera, Vector3.Forward));
    });

    [DisplayFact]
    public void Widgets_show_what_a_camera_draws_the_right_way_up_and_the_world_survives_them() => Isolated.Run(() =>
    {
        var inset = NewCamera();
        // The card covers heights 0 to 2, so only the upper half of the inset is green, which
        // shows up a picture drawn upside down.
        Card(new Vector3(0f, 1f, 2f), Flat(Color.Green));
        // This camera draws no layer and only lays down blue, so blue in the corner proves that
        // drawing the inset and the widgets left the screen's own picture intact.
        World.Create("Screen").Add(new Camera { CullingMask = 0, Background = Background.Color, BackgroundColor = Color.Blue });
        var picture = World.Create("Canvas").With(new WidgetCanvas()).AddChild("Inset");
        picture.With(new WidgetRect { Size = new Vector2(200f) }, new Picture { Texture = inset.Target });
        var center = Display.Size / 2f;

        foreach (var scale in new[] { 1f, 0.5f })
        {
            // A smaller render scale must affect the world alone: the widgets are looked for at
            // the same screen pixels in both rounds.
            Quality.Current.RenderScale = scale;
            var frame = Pictures.Take();
            // The picture is 200 high and centred, so 50 above the centre falls in its upper half
            // and 50 below in its lower.
            Assert.Equal(Color.Green, frame.GetPixel((int)center.X, (int)center.Y + 50));
            Assert.Equal(Color.Black, frame.GetPixel((int)center.X, (int)center.Y - 50));
            Assert.Equal(Color.Blue, frame.GetPixel(Display.Width - 5, Display.Height - 5));
        }
    });

    [DisplayFact]
    public void A_flag_streams_downwind_from_its_hoist() => Isolated.Run(() =>
    {
        NewCamera().Target = null;
        var flag = Card(new Vector3(0f, 0f, 5f), Material.Default).With(new Cloth { ExternalAcceleration = new Vector3(0f, 0f, 200f) });
        // The mesh is kept from before the run because the cloth is expected to bend a mesh of its
        // own and leave this one alone, which the last check confirms by its zero depth.
        var pattern = flag.Require<MeshView>().Mesh!;
        Frames.Run(3f);

        var corners = flag.Require<MeshView>().Mesh!.Positions;
        // The first two corners are the left edge of the card, which is the hoist and must not
        // move at all.
        Assert.Equal(pattern.Positions[..2], corners[..2]);
        // The positions are local, so the card's own distance does not count. The free edge hangs
        // 2 units from the hoist and the strong push along Z turns it nearly straight out, to
        // about 2, with room for sag and stretch.
        Assert.All(corners[2..], corner => Assert.InRange(corner.Z, 1.5f, 2.2f));
        Assert.Equal(0f, pattern.Bounds.Size.Z);
    });

    /// <summary>
    /// The things are white and the fog is red, so green tells them apart: near 1 where a thing
    /// keeps its own colour and near 0 where fog has covered it. The test takes three pictures: one
    /// fogged camera, a second camera over it without fog, and the fastest quality level.
    /// </summary>
    [DisplayFact]
    public void Fog_hides_far_things_and_leaves_near_ones_and_excluded_layers_clear_and_the_fastest_level_hazes_each_surface() => Isolated.Run(() =>
    {
        Pictures.Attach();
        var eye = World.Create("Camera");
        var camera = eye.Add(new Camera { Background = Background.Color, BackgroundColor = Color.Black });
        camera.Fog = new FogEffect { BaseMaterial = new Material(), ScatteringMaterial = new Material() };
        Lighting.FogColor = Color.Red;
        ShaderParameters.Global.Set(CelestoSkyController.Uniforms.FogDistance, 100f);
        ShaderParameters.Global.Set(CelestoSkyController.Uniforms.FogBlend, 0f);
        var near = Card(new Vector3(0f, -1.5f, 10f), Flat(Color.White));
        var far = Card(new Vector3(60f, 0f, 400f), Flat(Color.White));
        far.LocalScale = new Vector3(30f);
        var excluded = Card(new Vector3(-60f, 0f, 400f), Flat(Color.White));
        (excluded.LocalScale, excluded.Layer) = (new Vector3(30f), Layers.UI);

        // Drawn only after the fog, it must still be hidden by what stands in front of it.
        var hidden = Card(new Vector3(0f, -1.5f, 20f), Flat(Color.Blue));
        (hidden.LocalScale, hidden.Layer) = (new Vector3(0.5f), Layers.UI);

        // Far panes take the fog's colour from the fog picture, which is drawn only round the panes that take it, each in its own box.
        var glass = new Material { Unlit = true, Blend = Blend.Transparent, Color = Color.White.WithAlpha(0.5f) };
        var pane = Card(new Vector3(0f, 40f, 400f), glass);
        pane.LocalScale = new Vector3(20f);
        var otherPane = Card(new Vector3(60f, 45f, 400f), glass);
        otherPane.LocalScale = new Vector3(10f);

        var picture = Pictures.Take();
        Assert.InRange(Shown(near).G, 0.9f, 1f);
        Assert.InRange(Shown(far).G, 0f, 0.1f);
        Assert.InRange(Shown(far).R, 0.9f, 1f);
        Assert.InRange(Shown(excluded).G, 0f, 0.1f);
        // Clear half-white glass would leave about 0.5 green over black, so a value under 0.1
        // shows that the fog has coloured the panes themselves.
        Assert.All([pane, otherPane], card => Assert.True(Shown(card) is { R: > 0.35f, G: < 0.1f }));

        // Being a child of the first camera's object gives it the same view. It wipes nothing and
        // comes later in order, so it redraws only the one layer, without fog, over the finished
        // picture.
        var again = eye.AddChild("Again").Add(new Camera { Background = Background.Nothing, CullingMask = Layers.Mask(Layers.UI), Order = 1 });
        again.ShowsFog = false;
        picture = Pictures.Take();
        // The overlay has the higher order, yet it must not take the place of the main camera.
        Assert.Equal(camera, Camera.Frontmost);
        Assert.InRange(Shown(excluded).G, 0.9f, 1f);
        Assert.InRange(Shown(far).G, 0f, 0.1f);
        Assert.InRange(Shown(near).G, 0.9f, 1f);

        // The fastest level mixes the haze in as each surface draws, with no picture of its own to lay it over.
        Quality.Level = 0;
        picture = Pictures.Take();
        Assert.InRange(Shown(near).G, 0.9f, 1f);
        Assert.InRange(Shown(far).G, 0f, 0.1f);
        Assert.InRange(Shown(far).R, 0.9f, 1f);
        Assert.InRange(Shown(excluded).R, 0.9f, 1f);

        // Reads whichever frame the picture variable holds at the time of the call and draws
        // nothing itself, so Pictures.Take must be assigned first after each change.
        Color Shown(SceneObject card)
        {
            var place = camera.WorldToViewport(card.Position);
            return picture.GetPixel((int)(place.X * picture.Width), (int)(place.Y * picture.Height));
        }
    });

    [DisplayFact]
    public void The_sky_worked_out_per_vertex_looks_like_the_one_worked_out_per_pixel_and_follows_the_hour() => Isolated.Run(() =>
    {
        var camera = NewCamera();
        camera.Background = Background.Sky;
        // A negative pitch tilts the camera up, so the point ahead lies in the sky, well above the
        // horizon.
        camera.SceneObject.Turn(-50f, 0f, 0f);
        var ahead = camera.SceneObject.PointToWorld(Vector3.Forward * 100f);
        var vertexSky = StartSky(CelestoSkyController.VertexSky);
        var perVertex = Seen(camera, ahead);
        Assert.True(perVertex.B > perVertex.R + 0.2f, $"A blue sky at noon, not {perVertex}");

        // The sky is the only thing that wipes the picture: nothing of a thing that has gone stays behind it.
        var gone = Card(ahead, Flat(Color.Red));
        // The same tilt as the camera's makes the card face it squarely.
        gone.Turn(-50f, 0f, 0f);
        Assert.Equal(Color.Red, Seen(camera, ahead));
        gone.DestroyNow();
        Assert.Equal(perVertex, Seen(camera, ahead));

        // The first stage has to go before the second starts, or two controllers would compete for
        // the one current sky.
        vertexSky.SceneObject.Root.Destroy();
        var sky = StartSky(CelestoSkyController.PixelSky);
        Assert.Same(sky.skyMaterial, Sky.Current);
        var perPixel = Seen(camera, ahead);
        // The two skies are worked out differently, so they are allowed a small difference over
        // blue and red together.
        Assert.InRange(MathF.Abs(perPixel.B - perVertex.B) + MathF.Abs(perPixel.R - perVertex.R), 0f, 0.06f);

        sky.timeline = 23f;
        // The controller needs some frames to take up the new hour before the picture is read.
        Frames.Run(2f);
        Assert.True(Seen(camera, ahead).B < perPixel.B * 0.4f, "A dark sky at night");

        static CelestoSkyController StartSky(int mode)
        {
            var stage = new SceneObject("Stage");
            SkyObjects.AddTo(stage);
            var sky = stage.GetBelow<CelestoSkyController>()!;
            // The mode is set before the stage joins the world, so the controller already has it
            // when it starts, and the second of frames that follows lets the sky settle.
            sky.skyMode = mode;
            World.Add(stage);
            Frames.Run(1f);
            return sky;
        }
    });

    [DisplayFact]
    public void Icons_and_drawings_look_on_the_screen_as_they_do_in_a_plain_picture() => Isolated.Run(() =>
    {
        World.Create("Screen").Add(new Camera { CullingMask = 0, Background = Background.Color, BackgroundColor = Color.Black });
        var canvas = World.Create("Canvas").With(new WidgetCanvas());
        var arrow = new IconShape("M4 12 H20 M14 6 L20 12 L14 18", "M2 2 H8 V8 H2 Z");
        canvas.AddChild("Icon").With(
            new WidgetRect { Size = new Vector2(96f), Offset = new Vector2(-120f, 0f) }, new Icon { Shape = arrow, Color = Color.Green });
        canvas.AddChild("Dial").With(
            new WidgetRect { Size = new Vector2(160f, 100f), Offset = new Vector2(120f, 0f) }, new Drawing { Painter = Quarters });

        // Both frames: the first uploads the pictures, the second draws the uploads.
        _ = Pictures.Take();
        var screen = Pictures.Take();
        // The reference is painted straight from the widgets, without the renderer, so differences
        // come from how the screen uploads, places and blends the pictures.
        var plain = Texture.Paint(Display.Width, Display.Height, picture =>
        {
            picture.Clear(SKColors.Black);
            WidgetPainter.Paint(picture);
        });

        var (lit, differing) = (0, 0);
        for (var y = 0; y < Display.Height; y++)
        {
            for (var x = 0; x < Display.Width; x++)
            {
                var (shown, painted) = (screen.GetPixel(x, y), plain.GetPixel(x, y));
                lit += painted.R + painted.G + painted.B > 0.5f ? 1 : 0;
                var difference = MathF.Abs(shown.R - painted.R) + MathF.Abs(shown.G - painted.G) + MathF.Abs(shown.B - painted.B);
                differing += difference > 0.2f ? 1 : 0;
            }
        }

        // At one pixel a unit the dial paints 80 x 100 red and 80 x 25 blue pixels, 10,000 in all,
        // and the icon fits in 96 x 96. The range rules out two blank or flooded pictures that
        // agree with each other.
        Assert.InRange(lit, 9000, 30000);
        // One pixel in fifty of those lit may differ, which leaves room for smoothed edges but not
        // for a shifted or flipped shape.
        Assert.InRange(differing, 0, lit / 50);

        // The pattern is uneven both across and up and down, so a flip in either direction changes
        // many pixels.
        static void Quarters(SKCanvas picture, SKRect bounds)
        {
            picture.DrawRect(SKRect.Create(bounds.Left, bounds.Top, bounds.Width / 2f, bounds.Height), Color.Red.AsFill());
            picture.DrawRect(SKRect.Create(bounds.MidX, bounds.Top, bounds.Width / 2f, bounds.Height / 4f), Color.Blue.AsFill());
        }
    });

    /// <summary>
    /// The black background and the absence of fog let a test take exact black to mean that nothing
    /// was drawn at a point. The camera stays at the origin looking along positive Z, which is why
    /// things are placed at positive Z.
    /// </summary>
    private static Camera NewCamera()
    {
        Pictures.Attach();
        return World.Create("Camera").Add(new Camera
        {
            Target = new RenderTexture(PictureSize, PictureSize),
            Background = Background.Color,
            BackgroundColor = Color.Black,
            ShowsFog = false,
        });
    }

    /// <summary>
    /// Without lighting the pixel equals the given colour, so tests can compare for equality.
    /// </summary>
    private static Material Flat(Color color) => new() { Color = color, Unlit = true };

    /// <summary>
    /// Adds a square two units wide to the world, so a scale of s gives a half-width of s. Its
    /// front faces a camera at the origin, and its texture coordinates run from the lower left to
    /// the upper right. Each call builds its own mesh, so a test may change one card's corners
    /// without touching the others.
    /// </summary>
    private static SceneObject Card(Vector3 position, Material material)
    {
        var square = new Mesh
        {
            Positions = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
            Uvs = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        // Lit materials need normals, which the corners and indices above do not supply.
        square.RecalculateNormals();
        return World.Add(new SceneObject("Card") { LocalPosition = position }.With(new MeshView(square, material)));
    }

    /// <summary>The mean and the standard deviation of red over the middle of a card of the last picture.</summary>
    private static (float Mean, float Deviation) Spread(Camera camera, SceneObject card)
    {
        // Only the inner 0.6 of the card is read, so that edge pixels mixed with the background do
        // not add to the spread.
        var low = camera.WorldToScreen(card.PointToWorld(new Vector3(-0.6f, -0.6f, 0f)));
        var high = camera.WorldToScreen(card.PointToWorld(new Vector3(0.6f, 0.6f, 0f)));
        List<float> reds = [];
        for (var y = (int)MathF.Min(low.Y, high.Y); y <= (int)MathF.Max(low.Y, high.Y); y++)
        {
            for (var x = (int)MathF.Min(low.X, high.X); x <= (int)MathF.Max(low.X, high.X); x++)
            {
                reds.Add(camera.Target!.GetPixel(x, y).R);
            }
        }

        // The loops include both ends, so the list holds at least one value; Average would throw
        // on an empty one.
        var mean = reds.Average();
        return (mean, MathF.Sqrt(reds.Average(red => (red - mean) * (red - mean))));
    }

    /// <summary>
    /// Draws a fresh picture first, so changes made since the last call are in it. The point must
    /// project inside the picture, and its depth does not matter: the pixel shows whatever is drawn
    /// in that direction.
    /// </summary>
    private static Color Seen(Camera camera, Vector3 point)
    {
        camera.Render();
        var pixel = camera.WorldToScreen(point);
        return camera.Target!.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
