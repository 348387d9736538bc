/*
 * Drives the scene editor in a headless game and checks what reaches the harbour, the screen and a
 * later start. Tests that span a restart hand the same ScratchFolder path to two sessions: the
 * first edits through HarbourBuilder and returns what is to be compared, the second starts afresh
 * on the saved data and looks for it. An edit is saved on closing the editor, so steps between
 * OpenEditor and CloseEditor have to stay there. The private helpers raise land, probe its height,
 * moor the boat and stage the mishaps of the last test.
 */
using static Fairlead.Tests.HarbourBuilder;

namespace Fairlead.Tests;

public sealed class SceneEditorTests
{
    private const int PortBow = 3;
    private const int PortStern = 5;
    /// <summary>
    /// The same path finds the mark before it is moved and again after the restart, so it has to
    /// hold for both sessions.
    /// </summary>
    private const string Mark = "Buoys/Movable-practice";

    /// <summary>
    /// World units of slack that a skipper takes in before making a line fast: in a calm, a line made fast at just its length
    /// carries nothing once she lies still.
    /// </summary>
    private const float HauledIn = 1f;

    [Fact]
    public void A_copied_harbour_is_edited_saved_and_berthed_in_after_a_restart()
    {
        using var folder = new ScratchFolder();
        var cleatName = Play.Measure(
            game =>
            {
                var builder = InOwnCopy(game);
                builder.OpenEditor();
                // The wheel belongs to the sailing controls, which give way while the editor is
                // open; its return is checked after closing.
                Assert.False(Sight.Shows("Wheel"));

                var dock = builder.Add("docks", -24f, 24f);
                game.WaitUntilGenerated();
                // The generated name starts with the id of the node just added, which ties this
                // cleat to the new dock and not to one the copied harbour already had.
                Assert.NotNull(Generated.FindBelow($"{dock["id"]}-0.Cleat+1"));
                BuildIsland(builder, 110f, -55f);
                game.WaitUntilGenerated();
                // The probe stands on the island's second terrain item: 110 + 4 = 114 and -55 + 10
                // = -45. A ray that finds no land gives NaN, which fails the range as well.
                Assert.InRange(GroundAt(114f, -45f), 3f, 13f);

                // The last change is made within the quiet time, and still has to be built.
                builder.Add("misc", 0f, 5f, "Pile");
                builder.CloseEditor();
                game.Wait(3f);
                Assert.True(Sight.Shows("Wheel") && MultiTouchControl.IsEnabled);
                Assert.Contains(
                    GameScene.activeMountPoints, point => Vector3.Distance(point.GetPosition().Flat, new Vector3(0f, 0f, 5f)) < 1f);

                // The boat is put 8 units from the new dock's position (z 32 against 24), because
                // MakeFast takes whichever mooring is nearest.
                Player.GetPlayer()!.SetPose(new Vector3(-24f, 0f, 32f), Quaternion.FromYaw(90f));
                var line = MakeFast(PracticeQuay.Midships);
                game.Wait(1f);
                // One more round through the editor with the line already fast: the line has to
                // outlast it and be there in the next session.
                builder.OpenEditor();
                builder.CloseEditor();
                return line.gobB.GetAbove<IisMountpoint>()!.GetModelName();
            },
            folder.Path);

        Play.Run(
            game =>
            {
                var signals = new List<string>();
                // Subscribed before the start, so that signals sent during loading are collected
                // too.
                Signal.onNotification += (signal, _) => signals.Add(signal);
                game.Start();
                new HarbourBuilder(game).WaitForHarbour();

                // Exactly one line must come back, and its far end must sit on the mooring whose
                // model name the first session returned.
                var line = Assert.Single(Player.GetMountedLines());
                Assert.Equal(cleatName, line.gobB.GetAbove<IisMountpoint>()!.GetModelName());
                Assert.InRange(GroundAt(114f, -45f), 3f, 13f);
                Assert.Contains("misc.Pile", Plan);

                // The boat must be free of the restored line before she can motor to the other
                // berth.
                line.UnmountAndDestroy();
                // In a calm nothing pushes the boat against her lines, which is why both are made
                // fast with HauledIn below.
                new Skipper(game).SetWind(0f, 0f);
                var helmsman = new Helmsman(game);
                helmsman.MotorTo(4f, 49f, knots: 2f);
                helmsman.MotorTo(20f, 48f, knots: 1.5f);
                helmsman.Stop();
                helmsman.Straighten(heading: 90f);
                MakeFast(PortStern, hauledIn: HauledIn);
                MakeFast(PortBow, hauledIn: HauledIn);
                Frames.RunUntil(() => signals.Contains("berth-done"), 30f);
                // The wait ends at the first "berth-done", but a different berth signal may follow
                // it. The last one of that family decides, and if none came FindLast gives null
                // and the comparison fails.
                Assert.Equal("berth-done", signals.FindLast(signal => signal.StartsWith("berth-", StringComparison.Ordinal)));
            },
            folder.Path);
    }

    /// <summary>
    /// Three scenes are tried in one session, each with its own answer: Cove shows a text about
    /// signing in, a copied shipped harbour names its owner, and Test cannot be edited at all.
    /// </summary>
    [Fact]
    public void Only_the_owner_of_a_user_built_scene_gets_the_editor() => Play.Run(game =>
    {
        var builder = new HarbourBuilder(game);
        game.StartIn("Cove");
        game.WaitUntil(() => Sight.ShowsText("once you are signed in"));
        Assert.False(EditEngine.Instance.SceneObject.Active);

        game.CopyShippedHarbour();
        // The docks show that the copied harbour was really built, so the refusal that follows is
        // not due to an empty scene.
        Assert.NotNull(Generated.Child("docks"));
        Refused("Only its owner");

        game.Open("Test");
        Assert.Empty(Generated.Children);
        game.OpenSettings("Scene");
        User.Click(Sight.Find("UISceneSelector").Children[0]);
        Refused("cannot be edited");

        // A refusal has three marks: its words appear within two seconds, the switch has gone back
        // to off, and the editor is not open.
        void Refused(string words)
        {
            builder.SwitchEditorOn();
            game.WaitUntil(() => Sight.ShowsText(words), 2f);
            Assert.False(EditorController.Instance!.OnOffToggle.IsOn || EditorController.IsOpen);
        }
    });

    [Fact]
    public void A_practice_mark_shows_on_the_plan_moves_with_its_icon_and_stays_in_the_saved_harbour()
    {
        using var folder = new ScratchFolder();
        Play.Measure(
            game =>
            {
                var builder = InOwnCopy(game);
                var mark = World.Find(Mark)!;
                builder.OpenEditor();
                game.Wait(1f);
                // Two live editor objects exist while the editor is open and none after it has
                // closed; the second count below catches any left behind.
                Assert.Equal(2, World.FindAll<EditorLive>().Count);

                // Kept before the drag, since the mark's own position changes with its icon.
                var from = mark.Position;
                PlanDesk.Click(from.X, from.Z);
                PlanDesk.Drag(from.X, from.Z, from.X + 20f, from.Z);
                // A drag of 20 units along x may end up to 2 units short or long.
                Assert.InRange(mark.Position.X - from.X, 18f, 22f);
                builder.CloseEditor();
                game.Wait(3f);
                Assert.Empty(World.FindAll<EditorLive>());
                // Measure wants a result, but this one is not used: the second session finds the
                // mark by its path.
                return 0;
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                new HarbourBuilder(game).WaitForHarbour();
                Assert.NotNull(World.Find(Mark));
            },
            folder.Path);
    }

    [Fact]
    public void The_editor_opened_while_the_harbour_is_built_stays_open_when_the_building_ends() => Play.Run(game =>
    {
        var builder = InOwnCopy(game);
        Player.ReloadScene();
        // The editor has to be opened in the middle of the building, so the test first waits until
        // the conversion runs. The assertion after OpenEditor makes sure it is still running then;
        // otherwise the end of the building would not be tested.
        game.WaitUntil(() => World.Find<ConvertToMesh>()!.IsRunning);
        builder.OpenEditor();
        Assert.True(EditorController.IsOpen && World.Find<ConvertToMesh>()!.IsRunning);

        game.WaitUntilGenerated();
        Assert.True(EditEngine.Instance.SceneObject.Active && EditEngine.Instance.UIs.Active);
        Assert.True(Sight.Shows("ButtonEditorDone") && !Sight.Shows("Wheel"));
    });

    [Fact]
    public void A_scene_that_cannot_be_loaded_leaves_the_copy_in_play_and_its_edits_are_saved()
    {
        using var folder = new ScratchFolder();
        var guid = Play.Measure(
            game =>
            {
                var documents = DataFolder.PathOf("shipped");
                // The shipped files are copied and just the copy is damaged. Assets.Folder is
                // switched before the harbour is opened, so the whole session reads from the copy,
                // in which CastOff.json is cut short.
                Vandal.CopyFolder(Assets.Folder, documents);
                Vandal.Spoil(documents, FileDamage.CutShort, "Config/Scene/CastOff.json");
                Assets.Folder = documents;
                var builder = InOwnCopy(game);
                // Held for two uses: the failed load must leave this very object as the current
                // scene, and its guid is returned for the second session.
                var copy = VEKScene.GetCurrent();

                // Single throws unless exactly one handle has this guid, so a renamed scene would
                // show up here and not as a missing message later.
                SceneHandle.GetListAsync(
                    handles => handles.Single(handle => handle.Guid == "CastOff").Activate(false, 0, false, false), false);
                game.WaitUntil(() => Sight.ShowsText("\"CastOff\" could not be loaded"), 3f);
                Assert.Same(copy, VEKScene.CurrentInstance);
                Assert.False(LoadingInfo.Instance!.SceneObject.Active);
                // The message is answered before the editor is opened, so that it does not stand
                // in the way of the edits.
                game.Answer("could not be loaded");

                builder.OpenEditor();
                builder.Add("misc", 0f, 5f, "Pile");
                builder.CloseEditor();
                game.Wait(1f);
                // This text would mean that the failed load had left the current scene marked as
                // not loaded, and that the edit was refused.
                Assert.False(Sight.ShowsText(Localization.StringForKey("msg.scene.cannot.save-not-loaded")));
                return copy.guid!;
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                // Opened by guid, so the check does not depend on which scene the start picks.
                game.Open(guid);
                Assert.Contains("misc.Pile", Plan);
            },
            folder.Path);
    }

    [Fact]
    public void An_item_outside_the_world_is_neither_drawn_nor_built_and_stays_in_the_harbour()
    {
        using var folder = new ScratchFolder();
        var ids = Play.Measure(
            game =>
            {
                var builder = InOwnCopy(game);
                builder.OpenEditor();
                JsonNode[] items = [builder.Add("docks", 10f, -20f), builder.Add("misc", 0f, 5f, "Pile")];
                game.WaitUntilGenerated();
                // The positions are written straight into the document nodes after both items have
                // been built, and before CloseEditor, which saves them.
                Array.ForEach(items, node => node["position"]["x"] = 2e6);
                builder.CloseEditor();
                game.Wait(1f);
                // The ids are returned because the nodes belong to this session; the next one
                // looks up its own nodes by id.
                return Array.ConvertAll(items, node => node["id"].AsInt);
            },
            folder.Path);

        Play.Run(
            game =>
            {
                game.Start();
                var builder = new HarbourBuilder(game);
                builder.WaitForHarbour();
                AssertKeptButLeftOut();
                // Closing the editor saves the harbour while the two items are left out of the
                // world. The reload then shows that this save did not drop them.
                builder.OpenEditor();
                builder.CloseEditor();
                game.Wait(1f);

                Player.ReloadScene();
                builder.WaitForHarbour();
                AssertKeptButLeftOut();

                // An item counts as kept if its node still has x = 2e6, and as left out if neither
                // the editor's world nor a generated group has a child named after its id. A
                // missing node gives null, which fails the first comparison. The log must name the
                // item too.
                void AssertKeptButLeftOut()
                {
                    foreach (var id in ids)
                    {
                        Assert.Equal(2e6, EditEngine.Instance.GetNodeById(id)?["position"]["x"].AsDouble);
                        Assert.Null(EditEngine.Instance.world.Child($"{id}"));
                        Assert.DoesNotContain(Generated.Children, group => group.Child($"{id}") is not null);
                        Assert.True(game.Logged.Contains($"The plan's item {id} reaches outside the world"));
                    }
                }
            },
            folder.Path);
    }

    /// <summary>
    /// Valid JSON counts as stored even with a null or absent payload. A web page, such as a
    /// network's sign-in page, comes back without an error but does not.
    /// </summary>
    [Theory]
    [InlineData("""{"payload": null}""", true)]
    [InlineData("""{}""", true)]
    [InlineData("<html>Welcome to the marina's Wi-Fi</html>", false)]
    public void A_save_counts_as_stored_when_the_service_took_it_whatever_it_answers(string answer, bool stored)
    {
        using var folder = new ScratchFolder();
        // This session just puts an own copy into the folder, so that the one with the server
        // starts in a harbour that may be edited.
        Play.Run(game => InOwnCopy(game), folder.Path);
        Play.Run(
            game =>
            {
                // The service behind real sockets, which the stepped clock does not wait for.
                using var server = new LoopbackServer();
                game.Start();
                var builder = new HarbourBuilder(game);
                builder.WaitForHarbour();
                builder.OpenEditor();
                builder.Add("misc", 0f, 5f, "Pile");
                var saved = 0;
                VEKScene.onNotification += (message, _, _) => saved += message == VEKScene.Message.HasBeenSaved ? 1 : 0;
                var mediaType = answer.StartsWith('<') ? "text/html" : "application/json";
                // Set right before the editor is closed: loading and editing get the server's
                // usual answers, and the odd one meets the save.
                server.Overrides["storage/one"] = LoopbackServer.Text(answer, mediaType: mediaType);
                builder.CloseEditor();
                LoopbackServer.Run(2f);
                // Calls without data are not uploads and are left out of the count. Two uploads
                // are expected whatever the answer is.
                Assert.Equal(2, server.CallsTo("storage/one").Count(call => call["data"] is not null));
                Assert.Equal(stored ? 1 : 0, saved);
                // A "harbour-" file remains on disk exactly when the save did not count as stored,
                // so the edit is not lost.
                Assert.NotEqual(stored, Directory.EnumerateFiles(DataFolder.Root, "harbour-*", SearchOption.AllDirectories).Any());
            },
            folder.Path);
    }

    [Theory]
    [InlineData("the window is closed")]
    [InlineData("another scene starts")]
    [InlineData("the upload fails")]
    [InlineData("a load fails")]
    [InlineData("the scene is renamed")]
    public void A_harbour_is_not_lost_when(string mishap)
    {
        using var folder = new ScratchFolder();
        var (guid, nodes) = Play.Measure(
            game =>
            {
                var builder = InOwnCopy(game);
                builder.OpenEditor();
                builder.Add("docks", 10f, -20f);
                builder.Add("misc", 0f, 5f, "Pile");
                // Taken before the mishap, with both additions in the tree; the restarted game
                // must reach the same count.
                var result = new Stored(VEKScene.GetCurrent().guid!, NodeCount);
                Suffer(mishap, game, builder);
                return result;
            },
            folder.Path);

        // A harbour file is left in the folder just when the upload failed; in the other cases
        // nothing may stay behind.
        Assert.Equal(mishap == "the upload fails", Directory.EnumerateFiles(folder.Path, "harbour-*", SearchOption.AllDirectories).Any());
        Play.Run(
            game =>
            {
                game.Start();
                game.Open(guid);
                Assert.Equal(nodes, NodeCount);
                Assert.Contains("misc.Pile", Plan);
            },
            folder.Path);
    }

    private static int NodeCount => BuilderDocument.Tree(EditEngine.Instance.Document!).Count();

    /// <summary>
    /// "the window is closed" matches no case on purpose of the test: nothing is done here, and the
    /// session ends with the editor still open.
    /// </summary>
    private static void Suffer(string mishap, HeadlessGame game, HarbourBuilder builder)
    {
        switch (mishap)
        {
            case "another scene starts":
                game.Open("Lesson");
                Assert.False(EditorController.IsOpen);
                break;
            case "the upload fails":
                // The network goes before the editor closes, so the upload started by closing
                // cannot succeed. The handler fails the test if a save is reported all the same.
                Http.AssumedReachability = Reachability.None;
                VEKScene.onNotification += (message, _, _) => Assert.NotEqual(VEKScene.Message.HasBeenSaved, message);
                builder.CloseEditor();
                break;
            case "a load fails":
                builder.CloseEditor();
                Player.ReloadScene();
                // The connection is cut half a second after the game has left its running state,
                // so that it is the reload which fails. The plan is then empty.
                game.WaitUntil(() => AppControl.Instance()!.GameState == AppControl.State.None);
                game.Wait(0.5f);
                Http.AssumedReachability = Reachability.None;
                game.WaitUntilGenerated();
                EditorController.Instance!.OnOffToggle.IsOn = true;
                game.WaitUntilGenerated();
                Assert.Equal("[]", Plan);
                // The connection is back before the editor is switched off, so a save could get
                // through now. The empty plan must not replace the stored harbour, which the node
                // count in the next session would show.
                Http.AssumedReachability = null;
                EditorController.Instance.OnOffToggle.IsOn = false;
                game.Wait(1f);
                break;
            case "the scene is renamed":
                builder.CloseEditor();
                // Saves through the scene's handle after the editor has closed; the harbour's
                // nodes must still be there afterwards.
                VEKScene.GetCurrent().myHandle!.Save(verbose: false, now: true);
                game.Wait(1f);
                break;
        }
    }

    private static void BuildIsland(HarbourBuilder builder, float x, float z)
    {
        builder.Add("terrain", x, z);
        builder.Add("terrain", x + 4f, z + 10f, "6");
    }

    /// <summary>
    /// The ray starts at height 200 and is 400 long, so it covers heights from 200 down to -200,
    /// and it meets nothing but the land layer.
    /// </summary>
    private static float GroundAt(float x, float z) =>
        Physics.CastRay(new Vector3(x, 200f, z), Vector3.Down, out var hit, 400f, Layers.Mask(Layer.Land)) ? hit.Point.Y : float.NaN;

    /// <summary>Makes a line fast to the nearest mooring, so many world units shorter than the distance to it.</summary>
    private static Rope MakeFast(int cleatIndex, float hauledIn = 0f)
    {
        var cleat = PracticeQuay.Cleat(cleatIndex);
        var mooring = GameScene.activeMountPoints.MinBy(point => Vector3.Distance(point.GetPosition(), cleat.Position))!;
        var distance = Vector3.Distance(cleat.Position, mooring.GetPosition());
        // With a distance of 12 and hauledIn 1, the line gets 11 world units, converted to the
        // rope's internal measure. Without hauledIn, 0 is passed on instead of the distance.
        var length = hauledIn > 0f ? WorldTool.Length_WorldToInternal(distance - hauledIn) : 0f;
        return Rope.Create(cleat, mooring.SceneObject!, Rope.Owner.Player, null, length, restoreMode: true, null, Rope.GetNextLineIdx(0))!;
    }

    /// <summary>
    /// Carries two values out of the first session, where they are taken apart again into guid and
    /// nodes.
    /// </summary>
    private sealed record Stored(string Guid, int Nodes);
}
