/*
 * Checks the order in which a behaviour's hooks run as its object is created, switched, loaded,
 * cloned and destroyed. Probes write their name and hook into one shared list, and Take joins that
 * list into a string and empties it, so an assertion sees only what happened since the last Take.
 * A probe can also act inside a chosen hook, which is how tests deactivate, throw, keep an object
 * or quit halfway through a frame. Expected strings that are matched only at their start or end
 * leave out the ordinary frame hooks around them.
 */
namespace Tarvo.Tests;

public sealed class LifecycleTests : StageTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_their_order_from_creation_to_destruction()
    {
        var probe = Spawn(new Probe("a", calls));
        // Creation and enabling happen while spawning, before any frame. Start waits for the first
        // frame.
        Assert.Equal("a.create a.enable", Take());

        RunFrames(2);
        // Frames are a sixtieth of a second and fixed steps a fiftieth, so the first frame (16.7
        // ms) is too early for a step and the second (33.3 ms) has one, ahead of its update.
        Assert.Equal("a.start a.update a.late a.fixed a.update a.late", Take());

        probe.Object.Destroy();
        // Destroy only marks the object. It stays alive until the end of the next frame, after the
        // late updates, and still gets that frame's hooks.
        Assert.NotNull(probe.Alive());
        RunFrames();
        Assert.EndsWith("a.late a.disable a.destroy", Take());
        Assert.Null(probe.Alive());
        Assert.Null(Stage.Find("Probe"));
    }

    [Fact]
    public void Nothing_runs_off_the_stage_or_under_an_inactive_ancestor()
    {
        var child = new SceneObject("child").With(new Probe("child", calls), new Probe("off", calls) { Enabled = false });
        var parent = new SceneObject("parent", child).With(new Probe("parent", calls)).Inactive();
        Stage.Add(parent);
        Assert.Equal("", Take());

        parent.SetActive(true);
        // Not even create runs before the first activation. A disabled behaviour is created along
        // with the rest but not enabled, and parents come before children.
        Assert.Equal("parent.create parent.enable child.create child.enable off.create", Take());

        parent.SetActive(false);
        parent.SetActive(true);
        // Create is not repeated on the second activation, and the disabled probe hears nothing of
        // either change.
        Assert.Equal("parent.disable child.disable parent.enable child.enable", Take());
    }

    /// <summary>
    /// Once the object is inactive, the later hooks stay away: after create there is no enable, and
    /// therefore no disable either, and after update there is no late update in the same frame. The
    /// second frame shows that nothing comes back.
    /// </summary>
    [Theory]
    [InlineData("create", "a.create")]
    [InlineData("enable", "a.create a.enable a.disable")]
    [InlineData("start", "a.create a.enable a.start a.disable")]
    [InlineData("update", "a.create a.enable a.start a.update a.disable")]
    public void An_object_may_deactivate_itself_in_any_hook(string hook, string expected)
    {
        Spawn(new Probe("a", calls) { During = (hook, self => self.Object.SetActive(false)) });
        RunFrames(2);
        Assert.Equal(expected, Take());
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_others_still_run()
    {
        Spawn(new Probe("a", calls) { During = ("update", _ => throw new InvalidOperationException("broken")) });
        Spawn(new Probe("b", calls));
        RunFrames();
        // The exception costs neither the other probe its update nor the failing one its own late
        // update. The string also shows that updates finish before late updates begin.
        Assert.Contains("b.update a.late", Take());
        Assert.Contains("broken", Assert.Single(TakeUncaught()).Message);
    }

    [Fact]
    public void A_scene_is_whole_before_its_first_hook_and_only_kept_objects_outlive_it()
    {
        SceneObject? seen = null;
        // The hook of the first object looks up the last one, which works only if the whole scene
        // is on the stage before any hook runs. The tuple with a discard fits the lookup and the
        // call to Keep into one expression.
        Stage.Register("one", () =>
        [
            new SceneObject("first", new SceneObject("inner")).With(new Probe("first", calls)
            {
                During = ("create", self => (seen, _) = (Stage.Find("last"), Stage.Keep(self.Object))),
            }),
            new SceneObject("last").With(new Probe("last", calls)),
        ]);
        Stage.Register("two", () => [new SceneObject("inner")]);
        // Scene names go into the same list as the hooks, which shows that the event comes after
        // the new objects are enabled and, on a change, after the old ones are destroyed.
        Stage.SceneChanged += calls.Add;

        Stage.Load("one");
        RunFrames();
        Assert.StartsWith("first.create first.enable last.create last.enable one", Take());
        Assert.NotNull(seen);

        Stage.Load("two");
        RunFrames();
        Assert.StartsWith("last.disable last.destroy two", Take());
        Assert.Null(seen.Alive());
        // The new scene has an "inner" of its own at the top, but the kept object is searched
        // first.
        Assert.Equal("first/inner", Stage.Find("inner")?.Path);
    }

    [Fact]
    public void Lookup_goes_depth_first_and_sees_inactive_objects_only_when_asked()
    {
        Stage.Add(new SceneObject("root",
            new SceneObject("hidden", new SceneObject("x").Tagged("ball")).Inactive(),
            new SceneObject("shown", new SceneObject("x").Tagged("ball")),
            new SceneObject("x")));

        // The "x" below "shown" lies deeper than the one directly below the root, yet it wins
        // because its branch comes first.
        Assert.Equal("root/shown/x", Stage.Find("x")?.Path);
        Assert.Equal("root/hidden/x", Stage.Find("x", includeInactive: true)?.Path);
        Assert.Equal("root/x", Stage.Find("root/x")?.Path);
        Assert.Null(Stage.Find("hidden/x"));
        Assert.Equal("root/shown/x", Assert.Single(Stage.FindAllTagged("ball")).Path);
    }

    [Fact]
    public void A_clone_is_prepared_before_its_hooks_and_hears_broadcasts_while_active()
    {
        var list = Stage.Add(new SceneObject("list"));
        var row = new Template("Row", () => new SceneObject("any").With(new Probe("row", calls)));
        var clone = row.Instantiate(list, _ => calls.Add("prepare"));
        // Deactivated while being prepared, before its hooks, so this clone logs no create and
        // does not hear the broadcast.
        row.Instantiate(list, hidden => hidden.SetActive(false));

        Assert.True(list.Broadcast("Greet", "hello"));
        // Send asks only the object itself, and the list has no behaviour that could answer.
        // Broadcast also reaches its children.
        Assert.False(list.Send("Greet", "hello"));
        Assert.Equal("prepare row.create row.enable hello", Take());
        // The clone is named after the template, not after the object that the factory builds.
        Assert.Equal("Row(Clone)", clone.Name);
    }

    [Fact]
    public void Quitting_finishes_the_frame_and_runs_the_quit_hooks_before_destruction()
    {
        Spawn(new Probe("a", calls) { During = ("update", _ => Runtime.Quit()) });
        RunFrames(3);
        // Quitting during the update still lets the late update run. The other two frames that
        // were asked for add nothing.
        Assert.EndsWith("a.start a.update a.late a.quit a.disable a.destroy", Take());
        Assert.True(Runtime.HasQuit);
    }

    private string Take()
    {
        var taken = string.Join(" ", calls);
        calls.Clear();
        return taken;
    }

    private sealed class Probe(string name, List<string> calls) : Behaviour
    {
        /// <summary>
        /// Left unset, Hook is null and matches no hook name, so Act is not called.
        /// </summary>
        public (string Hook, Action<Probe> Act) During { get; init; }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnFixedUpdate() => Note("fixed");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnQuit() => Note("quit");

        /// <summary>
        /// Called by its name through Broadcast, which finds it although it is private.
        /// </summary>
        private void Greet(string word) => calls.Add(word);

        /// <summary>
        /// The entry is written before Act runs, so a hook that throws or deactivates its object is
        /// still listed.
        /// </summary>
        private void Note(string hook)
        {
            calls.Add($"{name}.{hook}");
            if (hook == During.Hook)
                During.Act(this);
        }
    }
}
