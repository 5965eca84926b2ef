/*
 * Pins down the order in which objects are created, enabled, updated and destroyed, and how poses
 * pass from parent to child. Probes write each callback with their object's name into a shared
 * log, and a test compares that log with the expected sequence. Reading the log through Logged
 * empties it, so each check covers only what happened since the last read or clear. Starting a run
 * already plays the first frame, so tests that care only about later events clear the log first.
 */
namespace Rumblo.Engine.Tests.Scenes;

// Delayed destruction is timed: each wait is the moment at which the object is looked for.
public sealed class LifeCycleTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_scene_wakes_in_tree_order_once_its_template_has_returned()
    {
        using var app = EngineRun.Of(root =>
        {
            var (a, b) = (root.AddChild("a"), root.AddChild("b"));
            // Added in the reverse of tree order, so the expected log can only come from the tree
            // and not from the order of adding.
            b.Add(new Probe(_log));
            a.Add(new Probe(_log));
            _log.Add("built");
        });

        Assert.Equal(
            "built, a created, b created, a enabled, b enabled, a first, b first, a update, b update, a late, b late",
            Logged()
        );
    }

    [Fact]
    public void An_instance_deep_in_a_full_scene_wakes_in_tree_order_also_what_it_adds_elsewhere()
    {
        SceneObject? elsewhere = null;
        using var app = EngineRun.Of(root =>
        {
            elsewhere = root.AddChild("elsewhere");
            root.AddChild("shelf").AddChild("crate");
        });
        var crate = Scene.FindObject("crate")!;
        var inside = new Template(
            "inside",
            o =>
            {
                var (a, b) = (o.AddChild("a"), o.AddChild("b"));
                // Added as b, a1, then the root, yet expected as root, a1, b: parents before
                // children, and a whole branch before its next sibling.
                b.Add(new Probe(_log));
                a.AddChild("a1").Add(new Probe(_log));
                o.Add(new Probe(_log));
            }
        );
        var reaching = new Template(
            "reaching",
            o =>
            {
                o.Add(new Probe(_log));
                // Though added second, this probe is created first, because elsewhere stands
                // before shelf in the tree.
                elsewhere!.Add(new Probe(_log));
            }
        );

        inside.Instantiate(crate);
        Assert.StartsWith("inside(Clone) created, a1 created, b created, inside(Clone) enabled", Logged());
        reaching.Instantiate(crate);
        Assert.StartsWith("elsewhere created, reaching(Clone) created", Logged());
    }

    [Fact]
    public void An_instance_is_created_inside_the_call_and_has_its_first_frame_only_once_it_is_active()
    {
        using var app = EngineRun.Of(_ => { });
        // The template switches its own root off, so creation is the only callback until the
        // instance is activated.
        var template = new Template("t", o => o.Add(new Probe(_log)).Object.Active = false);

        var instance = template.Instantiate(new Vector3(1, 2, 3));
        Assert.Equal("t(Clone) created", Logged());
        app.Step(2);
        Assert.Equal("", Logged());

        instance.Active = true;
        app.Step();
        Assert.Equal("t(Clone) enabled, t(Clone) first, t(Clone) update, t(Clone) late", Logged());
        Assert.Equal(new Vector3(1, 2, 3), instance.Copy(null).Transform.Position);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_the_object_is_absent_everywhere()
    {
        using var app = EngineRun.Of(root => root.AddChild("a").AddChild("b").Add(new Probe(_log)));
        var probe = Scene.Find<Probe>()!;
        probe.EachUpdate = () =>
        {
            // Destroying the parent takes the probe with it, but only after this frame's late
            // update; until then it counts as alive.
            probe.Object.Parent!.Destroy();
            Assert.True(probe.IsAlive());
        };
        _log.Clear();

        // The second step shows that no callback comes after the destruction.
        app.Step(2);

        Assert.Equal("b update, b late, b disabled, b destroyed", Logged());
        // IsAlive can be asked of a null reference too, and answers false.
        Assert.False(probe.IsAlive() || probe.Object.IsAlive() || ((Probe?)null).IsAlive());
        Assert.Null(probe.Object.Get<Probe>());
        Assert.Null(Scene.Find<Probe>(includeInactive: true));
        Assert.Null(Scene.FindObject("a"));
    }

    [Fact]
    public void Delayed_destruction_counts_game_time()
    {
        using var app = EngineRun.Of(root => root.AddChild("a").DestroyAfter(1));
        Time.Scale = 0;
        // Two seconds at scale 0 use up none of the one second the object has left.
        Assert.True(app.Wait(2).Shows("a"));

        Time.Scale = 1;
        Assert.True(app.Wait(0.9f).Shows("a"));
        // 0.9 and 0.2 make 1.1 seconds of game time, past the limit of 1.
        Assert.False(app.Wait(0.2f).Shows("a"));
    }

    [Fact]
    public void The_old_scene_is_gone_before_the_new_one_is_created_except_what_is_kept()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddChild("old").Add(new Probe(_log));
            root.AddChild("kept").KeepAcrossScenes();
            // An object without a parent belongs to the old scene as well, and must be missing
            // from the tops after the load.
            _ = new SceneObject("loose");
        });
        _log.Clear();

        var load = Scene.Load(new Template("new", root => root.Add(new Probe(_log))));
        // Load only asks for the change; the next step carries it out and completes the task.
        Assert.False(load.IsCompleted);
        app.Step();

        Assert.True(load.IsCompleted);
        Assert.StartsWith("old disabled, old destroyed, new created", Logged());
        // The kept object was a child of the old root and now stands at the top, ahead of the new
        // root, which bears its template's name.
        Assert.Equal(["kept", "new"], Scene.Tops.Select(top => top.Name));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_fails_the_test_while_the_frame_goes_on()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddChild("a").Add(new Probe(_log));
            root.AddChild("b").Add(new Probe(_log));
        });
        Scene.Find<Probe>()!.EachUpdate = () => throw new InvalidDataException("oops");
        _log.Clear();

        // ExpectFault takes the exception and hands it back, so a fault that is meant to happen
        // doesn't fail the test.
        Assert.IsType<InvalidDataException>(app.ExpectFault(() => app.Step()));

        // The throw ends only a's own update: b still updates, and a itself still gets its late
        // update.
        Assert.Equal("a update, b update, a late, b late", Logged());
        Assert.Contains("oops", app.Log);
    }

    [Fact]
    public void A_step_comes_to_the_components_that_have_it_also_through_a_base_class_and_not_to_the_others()
    {
        using var app = EngineRun.Of(root =>
        {
            root.AddChild("late").Add(new LateStepper(_log));
            root.AddChild("heir").Add(new HeirOfStepper(_log));
            root.AddChild("plain").Add(new Plain());
        });
        _log.Clear();

        app.Step();
        // Physics runs at 50 steps a second against 60 frames, so some frames have no step. Both
        // frames played here have one; adding a frame can change the expected text.
        Assert.Equal("heir step, heir update, late late", Logged());
        // One late stepper leaves and another joins between frames, so the set of components
        // called must follow both changes.
        Scene.FindObject("late")!.Active = false;
        Scene.Root!.AddChild("later").Add(new LateStepper(_log));
        app.Step();
        Assert.Equal("heir step, heir update, later late", Logged());
    }

    [Fact]
    public void Poses_follow_their_parents_and_survive_a_flat_scale_and_a_change_of_parent()
    {
        using var app = EngineRun.Of(_ => { });
        var parent = Scene.Root!.AddChild("parent", 10, 0).Transform;
        var child = parent.Object.AddChild("child", 1, 0).Transform;
        Assert.Equal(new Vector3(11, 0, 0), child.Position);

        (parent.LocalAngle, parent.Scale) = (90, new Vector3(2, 2, 0));
        // The local (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2), then moved by the
        // parent's (10, 0).
        Near.Equal(new Vector3(10, 2, 0), child.Position);
        child.Position = new Vector3(6, 0, 5);
        // The way back: (6, 0) lies (-4, 0) from the parent, which turns to (0, 4) and halves to
        // (0, 2). The parent's z scale is 0, so z can't be divided out and becomes 0.
        Near.Equal(new Vector3(0, 2, 0), child.LocalPosition);

        child.Object.SetParent(null);
        // Leaving the parent keeps the world pose, but the z of 5 was already lost to the flat
        // scale.
        Near.Equal(new Vector3(6, 0, 0), child.Position);
        Near.Equal(new Vector3(0, 0, 90), child.Angles);
        child.Angles = new Vector3(20, -30, 40);
        // Angles read back between 0 and 360, so -30 returns as 330.
        Near.Equal(new Vector3(20, 330, 40), child.Angles);
    }

    private string Logged()
    {
        // Reading has a side effect: a second call straight after the first returns an empty text.
        var text = string.Join(", ", _log);
        _log.Clear();
        return text;
    }

    private sealed class LateStepper(List<string> log) : Component
    {
        protected override void LateUpdate() => log.Add($"{Name} late");
    }

    private class Stepper(List<string> log) : Component
    {
        /// <summary>
        /// HeirOfStepper overrides nothing itself, so its steps arrive only if inherited overrides
        /// are found.
        /// </summary>
        protected override void PhysicsStep() => log.Add($"{Name} step");

        protected override void Update() => log.Add($"{Name} update");
    }

    private sealed class HeirOfStepper(List<string> log) : Stepper(log);

    private sealed class Plain : Component;
}
