/*
 * Follows scene objects and their components from creation to destruction, mostly by comparing the
 * journal that the Probe components write with the expected order of calls. A tree is built first,
 * wakes when it enters the world, and goes on to its starts and destructions as frames are
 * stepped. Taking the journal also empties it, so each comparison covers what has happened since
 * the last one. Copies, templates, stages, calls by name and reparenting are checked on small
 * trees of the same kind.
 */
namespace Fairlead.Tests;

public sealed class LifeCycleTests
{
    [Fact]
    public void Creation_runs_at_once_and_start_and_destruction_wait() => Isolated.Run(() =>
    {
        var draft = new SceneObject("a").With(new Probe());
        var sleeper = draft.AddChild(new SceneObject("b") { Active = false }).With(new Probe());
        Assert.Equal("", Probe.Take());

        World.Add(draft);
        // The sleeping child is not even created until it is switched on.
        Assert.Equal("a.create a.enable", Probe.Take());
        Frames.Step();
        sleeper.Active = true;
        // Destruction is put off to the next frame, so the child switched on just before still
        // exists and gets its start there. Then the whole tree is disabled, parent first, before
        // any of it is destroyed.
        draft.Destroy();
        Assert.Equal("a.start b.create b.enable", Probe.Take());
        Assert.True(sleeper.Exists());

        Frames.Step();
        Assert.Equal("b.start a.disable b.disable a.destroy b.destroy", Probe.Take());
        Assert.False(sleeper.Exists());
        Assert.Throws<InvalidOperationException>(() => sleeper.Position);
    });

    [Fact]
    public void The_live_colliders_in_the_trees_order_change_only_with_the_tree_or_collider_versions() => Isolated.Run(() =>
    {
        var root = World.Add(new SceneObject("root"));
        var (a, b) = (root.AddChild("a"), root.AddChild("b"));
        var collider = a.Add(new Collider());
        // The rows run in order on one tree, each starting from what the last has left, so moving
        // or removing a row changes the meaning of those after it. The flag tells whether one of
        // the two versions has to change.
        var changes = new (string What, Action Change, bool Seen)[]
        {
            ("a collider added", () => b.Add(new Collider()), true),
            ("children reordered", () => b.SiblingIndex = 0, true),
            ("a collider switched off", () => collider.Enabled = false, true),
            ("and on", () => collider.Enabled = true, true),
            ("its object switched off", () => a.Active = false, true),
            ("and on", () => a.Active = true, true),
            ("moved below another", () => b.SetParent(a), true),
            ("a new root", () => World.Add(new SceneObject("other")).Add(new Collider()), true),
            ("destroyed", () => b.DestroyNow(), true),
            ("an object without colliders switched off", () => root.AddChild("c").Active = false, true),
            ("and on", () => root.Child("c")!.Active = true, false),
            ("another component", () => a.Add(new Probe()), false),
            ("a pose, a layer and a name", () => (a.Position, a.Layer, a.Name) = (Vector3.One, 3, "renamed"), false),
        };
        foreach (var (what, change, seen) in changes)
        {
            var (before, versions) = (LiveColliders(), (World.TreeVersion, Collider.LiveVersion));
            change();
            var isSeen = versions != (World.TreeVersion, Collider.LiveVersion);
            Assert.True(isSeen == seen, what);
            // This is what lets a caller keep a list of live colliders for as long as both
            // versions stand: if neither has changed, the same colliders must come in the same
            // order.
            Assert.True(isSeen || LiveColliders().SequenceEqual(before), what);
        }

        // Copied to a list at once, since a lazy query would be run again after the change and
        // compare the new state with itself.
        static List<Collider> LiveColliders() => World.FindAll<Collider>().Where(found => found.IsLive).ToList();
    });

    [Fact]
    public void A_component_that_disables_itself_or_throws_does_not_hold_up_the_others() => Isolated.Run(() =>
    {
        var root = new SceneObject("root");
        root.AddChild("shy").Add(new Probe { WhenCreated = probe => probe.Enabled = false });
        root.AddChild("faulty").Add(new Probe { WhenCreated = _ => throw new InvalidOperationException() });
        World.Add(root);
        Frames.Step();

        // Switching itself off during creation spares "shy" its enable and start. The exception is
        // logged, and "faulty" carries on as if its creation had succeeded.
        Assert.Equal("shy.create faulty.create faulty.enable faulty.start", Probe.Take());
        Assert.Single(Isolated.Logged.TakeExceptions());
    });

    [Fact]
    public void A_stage_is_whole_before_its_first_creation_and_replaces_all_but_what_is_kept() => Isolated.Run(() =>
    {
        var (kept, dropped) = (World.Create("kept"), World.Create("dropped"));
        Stages.Keep(kept);
        Assets.Register("stage", () =>
        {
            var stage = new SceneObject();
            // Looks from the first component for an object added after it, which is found only if
            // the whole tree is in the world before creation begins.
            stage.AddChild("first").Add(new Probe { WhenCreated = _ => Assert.NotNull(World.Find("last/one")) });
            stage.AddChild("last/one");
            return stage;
        });

        // An unknown name ends in a failed status, not an exception, and does not keep the next
        // stage from loading.
        var (absent, present) = (Stages.Load("absent"), Stages.Load("stage"));
        Frames.Run(0.2f);

        Assert.Equal((LoadStatus.Failed, LoadStatus.Succeeded), (absent.Status, present.Status));
        Assert.Equal((true, false), (kept.Exists(), dropped.Exists()));
    });

    [Fact]
    public void A_copy_points_its_references_and_handlers_at_itself() => Isolated.Run(() =>
    {
        var (original, outsider) = (new SceneObject("original"), new SceneObject("outsider"));
        var child = original.AddChild("child");
        // One target lies inside the copied tree and one outside it, and the handler captures the
        // child in a closure, so the copy has to redirect the captured variable too.
        var linked =
            original.Add(new Linked { Targets = [child, outsider], Shared = Curve.Constant(1f), Pressed = () => child.Name = "pressed" });

        var copy = new Template(original).Spawn().Require<Linked>();
        copy.Pressed!();

        Assert.Equal([copy.SceneObject.Children[0], outsider], copy.Targets);
        // The copy's handler renamed the copy's child and left the original's name alone.
        Assert.Equal(("pressed", "child"), (copy.Targets[0].Name, child.Name));
        // A curve belongs to no tree, so both components go on using the same one.
        Assert.Same(linked.Shared, copy.Shared);
    });

    [Fact]
    public void Calls_by_name_reach_active_objects_upwards_downwards_and_later() => Isolated.Run(() =>
    {
        // The slash stays part of a single object's name, as the expected text below shows.
        var top = World.Create("harbour/visitors");
        var middle = World.Create("pontoon", top);
        var (bottom, asleep) = (World.Create("cleat", middle), World.Create("spare", middle));
        asleep.Active = false;
        foreach (var hearer in new[] { top, middle, bottom, asleep })
        {
            hearer.Add<Hearer>();
        }

        middle.CallUpwards("Hear", "up");
        middle.CallDownwards("Hear", "down");
        bottom.Require<Hearer>().CallLater("Echo", 0.1f);
        Frames.Run(0.2f);

        Assert.Same(top, World.Find("harbour/visitors"));
        // Both directions begin with the object called, upwards then going to the parent and
        // downwards to the child. The inactive "spare" hears nothing, and the delayed call comes
        // last.
        Assert.Equal("pontoon:up harbour/visitors:up pontoon:down cleat:down cleat:later", string.Join(' ', Hearer.Heard));
    });

    [Fact]
    public void A_destruction_waits_its_delay_and_what_is_made_late_in_a_frame_starts_before_its_end() =>
        Isolated.Run(() =>
        {
            var doomed = World.Create("doomed");
            doomed.Destroy(0.5f);
            Frames.Run(0.4f);
            Assert.True(doomed.Exists());
            Frames.Run(0.2f);
            Assert.False(doomed.Exists());

            var host = World.Create("host").Add<Probe>();
            host.StartRoutine(MakeTwoThenEnd());
            // Drops the create and enable of the host, which came at once.
            Probe.Take();
            Frames.Step();
            // All of this fits into one frame: the routine resumes after the host's start, and
            // what it makes is started before the routine reaches the end of the frame. The
            // disabled component is created but neither enabled nor started.
            Assert.Equal("host.start made.create made.enable idle.create made.start end", Probe.Take());

            IEnumerator<Wait> MakeTwoThenEnd()
            {
                yield return Wait.Frame;
                World.Create("made").Add<Probe>();
                World.Create("idle").Add(new Probe { Enabled = false });
                yield return Wait.EndOfFrame;
                Probe.Journal.Add("end");
            }
        });

    [Fact]
    public void A_template_tells_its_components_without_waking_them_and_a_live_tree_copies_as_well() => Isolated.Run(() =>
    {
        var template = new Template(new SceneObject("buoy").With(new Probe()));
        Assert.NotNull(template.Root.Get<Probe>());
        Assert.Equal("", Probe.Take());

        var live = template.Spawn();
        var copy = live.Copy();
        // Two pairs, one from the spawn and one from the copy; the template itself adds nothing.
        Assert.Equal("buoy.create buoy.enable buoy.create buoy.enable", Probe.Take());
        Assert.NotSame(live.Require<Probe>(), copy.Require<Probe>());
    });

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var parent = new SceneObject { Position = new Vector3(1, 2, 3), Euler = new Vector3(0, 90, 0), LocalScale = new Vector3(2) };
        var child = new SceneObject { Position = new Vector3(5, 2, 3) };

        child.SetParent(parent);

        // The child lies 4 along x from the parent, which is the parent's forward after a yaw of
        // 90, and the scale of 2 halves it: local z is 2. Its yaw of 0 becomes -90, read as 270.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), child.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.One, child.WorldScale) < 1e-5f);
        Assert.Equal(270f, child.LocalEuler.Y, 0.01f);
    }

    private sealed class Hearer : Component
    {
        /// <summary>
        /// Nothing clears this list, so a second test that used Hearer would find the words of the
        /// first in it.
        /// </summary>
        public static readonly List<string> Heard = [];

        private void Hear(string word) => Heard.Add($"{SceneObject.Name}:{word}");

        private void Echo() => Hear("later");
    }

    private sealed class Linked : Component
    {
        public List<SceneObject> Targets = [];
        public Curve? Shared;
        public Action? Pressed;
    }
}
