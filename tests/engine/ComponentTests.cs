/*
 * Pins down how nodes and components live: the order of their steps, scenes, lookups, poses,
 * pooling and statics kept per run. xUnit makes a new instance for each test, so each has a
 * TestRun and a steps list of its own, and Dispose ends the run. Nodes made with new join the tree
 * of that run without being handed it. Probe writes the name of each callback into the list it was
 * given, and the tests compare that list with the order they expect.
 */
namespace Furrowfield.Tests.Engine;

using Furrowfield.Tests.Support;

public sealed class ComponentTests : IDisposable
{
    private readonly TestRun test = new();
    private readonly List<string> steps = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_handler_of_a_device_event_that_throws_keeps_none_of_the_others_from_hearing()
    {
        // The faulty handler subscribes first, to show that its throw does not stop the one after
        // it.
        test.Run.Device.BackgroundChanged += _ => throw new InvalidOperationException("handler fault");
        test.Run.Device.BackgroundChanged += inBackground => steps.Add($"background {inBackground}");
        test.Run.Device.InBackground = true;
        Assert.Equal(["background True"], steps);
        test.ExpectError("handler fault");
    }

    [Fact]
    public void Steps_run_in_order_and_creation_waits_until_the_object_is_active()
    {
        var parent = new Node("Parent") { Active = false };
        var probe = parent.AddChild("Child").Add(new Probe(steps));
        test.Step();
        Assert.Empty(steps);

        // Activation creates and enables the probe at once, with no step between; its first
        // physics and frame calls wait for the step that follows.
        parent.Active = true;
        Assert.Equal(["created", "enabled"], steps);
        test.Step();
        probe.Enabled = false;
        test.Step();
        // Enabling it again gives a second "enabled" but no second "created" or "first", and the
        // step spent disabled leaves nothing in the list.
        probe.Enabled = true;
        test.Step();
        parent.Destroy();
        test.Step();

        Assert.Equal(["created", "enabled", "first", "physics", "frame", "disabled", "enabled", "physics", "frame", "disabled", "destroyed"], steps);
        Assert.Null(probe.OrNull());
    }

    [Fact]
    public void A_scene_is_whole_before_its_components_are_created_and_only_kept_objects_outlive_it()
    {
        Node? found = null;
        test.Run.Scenes.Add("Yard", () =>
        {
            // Early is built before Late exists, so its callback finds Late only if creation waits
            // until the whole builder has run.
            new Node("Early").Add(new Probe(steps) { Created = () => found = test.Run.Tree.Find("Late") });
            new Node("Late").KeepAcrossScenes();
        });
        test.Run.Scenes.Add("Shed", () => _ = new Node("Shed"));

        test.Run.Scenes.Load("Yard");
        test.Run.Scenes.Load("Shed", SceneLoadMode.Additive);
        Assert.NotNull(found);
        Assert.Equal(["Early", "Late", "Shed"], test.Run.Tree.Roots.Select(root => root.Name));

        // A plain load drops Early and the old Shed and builds a new Shed, while Late stays
        // because it asked to be kept. The additive load above dropped nothing.
        test.Run.Scenes.Load("Shed");
        Assert.Equal(["Late", "Shed"], test.Run.Tree.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_background_load_reports_progress_and_waits_for_leave_to_activate()
    {
        // The first delegate runs last, after the other two have run in their order. Those two
        // share the first 0.9 of the progress: one of them done gives 0.9 * 1/2 = 0.45, and it
        // rests at 0.9 while activation is withheld.
        test.Run.Scenes.Add("Farm", () => steps.Add("built"), () => steps.Add("hills"), () => steps.Add("trees"));
        var load = test.Run.Scenes.LoadInBackground("Farm");
        load.AllowActivation = false;

        test.Step();
        Assert.Equal(0.45f, load.Progress);
        test.Step(10);
        Assert.Equal((0.9f, ""), (load.Progress, test.Run.Scenes.ActiveScene));

        load.AllowActivation = true;
        test.Step();
        Assert.Equal(["hills", "trees", "built"], steps);
        Assert.True(load.IsDone);
    }

    [Fact]
    public void Lookups_see_only_active_objects()
    {
        var shop = new Node("Shop") { Tag = "Counter" };
        var till = shop.AddChild("Till").Add(new Probe(steps));
        Assert.Equal((till.Node, shop, till), (test.Run.Tree.Find("Till"), test.Run.Tree.FindTagged("Counter"), shop.GetInChildren<Probe>()));

        shop.Active = false;
        Assert.All<object?>([test.Run.Tree.Find("Till"), test.Run.Tree.FindTagged("Counter"), shop.GetInChildren<Probe>()], Assert.Null);
    }

    [Fact]
    public void A_failing_component_is_logged_with_its_stack_and_the_frame_goes_on()
    {
        // This probe gets a list of its own, so a "frame" in steps can come only from the sound
        // node.
        new Node("Broken").Add(new Probe([]) { Frame = () => throw new InvalidOperationException("flat tyre") });
        new Node("Sound").Add(new Probe(steps));
        test.Step();

        Assert.Contains("frame", steps);
        Assert.Contains(test.Lines, line => line.Contains("Broken") && line.Contains("OnFrame"));
        test.ExpectError("flat tyre");
    }

    [Fact]
    public void A_long_stall_is_not_caught_up()
    {
        new Node("Probe").Add(new Probe(steps));
        // A whole minute passes in one frame. Thirteen physics steps would make up for it only if
        // each lasted over four seconds.
        test.Run.Step(60);
        Assert.InRange(steps.Count(step => step == "physics"), 1, 13);
    }

    [Fact]
    public void A_new_parent_keeps_the_pose_in_the_world_and_then_carries_the_child()
    {
        var cart = new Node("Cart") { Position = new(10, 0, 0), Angles = new(0, 90, 0), LocalScale = new(2) };
        var crate = new Node("Crate") { Position = new(6, 1, 0), Angles = new(10, -120, 5) };

        // The crate's offset from the cart is (-4, 1, 0). Turned back by the cart's 90 degrees and
        // halved for its scale of 2, it becomes (0, 0.5, -2). Once the cart's turn is gone, the
        // same local place lies at (10, 1, -4) in the world.
        crate.SetParent(cart);
        Assert.True(Vector3.Distance(new(0, 0.5f, -2), crate.LocalPosition) < 1e-4f);
        Assert.True(Vector3.Distance(new(10, -120, 5), crate.Angles) < 1e-2f);

        cart.Angles = default;
        Assert.True(Vector3.Distance(new(10, 1, -4), crate.Position) < 1e-4f);
    }

    [Fact]
    public void A_pooled_object_comes_back_with_its_first_tag_and_a_new_id()
    {
        var template = new Template(() => new Node("Furrow") { Tag = "Fresh" });
        var first = Pool.Spawn(template);
        var id = first.Id;
        first.Tag = "Used";
        Pool.Release(first);
        // Released twice, the node may still be handed out only once; otherwise the last spawn
        // below would return it again while it is in use.
        Pool.Release(first);

        Assert.Same(first, Pool.Spawn(template));
        Assert.Equal(("Fresh", true), (first.Tag, first.ActiveInTree));
        Assert.NotEqual(id, first.Id);
        Assert.NotSame(first, Pool.Spawn(template));
    }

    [Fact]
    public void Statics_start_afresh_in_a_new_run()
    {
        var coins = new RunLocal<int>(() => 5);
        coins.Value += 2;
        Assert.Equal(7, coins.Value);
        test.Relaunch();
        Assert.Equal(5, coins.Value);
    }

    private sealed class Probe(List<string> steps) : Component
    {
        public Action? Created { get; init; }
        public Action? Frame { get; init; }

        protected override void OnCreated() => Record("created", Created);
        protected override void OnEnabled() => Record("enabled");
        protected override void OnFirstFrame() => Record("first");
        protected override void OnPhysicsStep() => Record("physics");
        protected override void OnFrame() => Record("frame", Frame);
        protected override void OnDisabled() => Record("disabled");
        protected override void OnDestroyed() => Record("destroyed");

        /// <summary>
        /// The step is noted before the callback runs, so it stands in the list even when the
        /// callback throws.
        /// </summary>
        private void Record(string step, Action? then = null)
        {
            steps.Add(step);
            then?.Invoke();
        }
    }
}
