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
        Assert.Equal("a.create a.enable", Probe.Take());
        Frames.Step();
        sleeper.Active = true;
        draft.Destroy();
        Assert.Equal("a.start b.create b.enable", Probe.Take());
        Assert.True(sleeper.Exists());

        Frames.Step();
        Assert.Equal("b.start a.disable b.disable a.destroy b.destroy", Probe.Take());
        Assert.False(sleeper.Exists());
        Assert.Throws<InvalidOperationException>(() => sleeper.Position);
    });

    [Fact]
    public void A_component_that_disables_itself_or_throws_does_not_hold_up_the_others() => Isolated.Run(() =>
    {
        var root = new SceneObject("root");
        root.AddChild("shy").Add(new Probe { WhenCreated = probe => probe.Enabled = false });
        root.AddChild("faulty").Add(new Probe { WhenCreated = _ => throw new InvalidOperationException() });
        World.Add(root);
        Frames.Step();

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
            stage.AddChild("first").Add(new Probe { WhenCreated = _ => Assert.NotNull(World.Find("last/one")) });
            stage.AddChild("last/one");
            return stage;
        });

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
        var linked =
            original.Add(new Linked { Targets = [child, outsider], Shared = Curve.Constant(1f), Pressed = () => child.Name = "pressed" });

        var copy = new Template(original).Spawn().Require<Linked>();
        copy.Pressed!();

        Assert.Equal([copy.SceneObject.Children[0], outsider], copy.Targets);
        Assert.Equal(("pressed", "child"), (copy.Targets[0].Name, child.Name));
        Assert.Same(linked.Shared, copy.Shared);
    });

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var parent = new SceneObject { Position = new Vector3(1, 2, 3), Euler = new Vector3(0, 90, 0), LocalScale = new Vector3(2) };
        var child = new SceneObject { Position = new Vector3(5, 2, 3) };

        child.SetParent(parent);

        Assert.True(Vector3.Distance(new Vector3(0, 0, 2), child.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.One, child.WorldScale) < 1e-5f);
        Assert.Equal(270f, child.LocalEuler.Y, 0.01f);
    }

    private sealed class Linked : Component
    {
        public List<SceneObject> Targets = [];
        public Curve? Shared;
        public Action? Pressed;
    }
}
