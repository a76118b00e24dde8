/*
 * Checks when components are told of their life's moments and what survives when handlers fail,
 * destroy or move objects midway. The probe logs a word for each moment and can run an action
 * during its frame or when it is disabled. Probes that matter to an assertion share the test's
 * log; others get a throwaway list. Most tests let such an action disturb a running step or scene
 * change, then check who is still alive or running.
 */
namespace Orvo.Engine.Tests;

public class LifecycleTests : EngineTest
{
    private readonly List<string> log = [];

    [Fact]
    public void Raises_the_moments_in_order()
    {
        var parent = new SceneObject("parent");
        var probe = new SceneObject("child", parent.Transform).Add(new Probe(log));
        // Creation and enabling happen within the adding itself, while "started" waits for the
        // first step.
        Assert.Equal("created enabled", TakeLog());

        Step();
        FrameLoop.SetPaused(true);
        FrameLoop.Quit();
        Assert.Equal("started frame late overlay paused:True quit", TakeLog());

        // Switching the parent off reaches the child at once and keeps it out of the step. Coming
        // back it is enabled, but not started a second time.
        parent.Active = false;
        Step();
        parent.Active = true;
        // Destruction asked for this way is deferred: the probe lives through one more frame
        // before it is disabled and destroyed. The extra step shows that nothing follows.
        parent.Destroy();
        Assert.True(probe.IsAlive);
        Step();
        Step();
        Assert.Equal("disabled enabled frame late overlay disabled destroyed", TakeLog());
        Assert.False(probe.IsAlive || probe.Owner.IsAlive);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_failing_component_is_reported_and_the_frame_goes_on()
    {
        new SceneObject("bad").Add(new Probe([]) { EachFrame = () => throw new InvalidOperationException("boom") });
        // Added after the failing one, so its frame shows that the failure did not stop the round.
        new SceneObject("good").Add(new Probe(log));
        Step();

        Assert.Contains("frame", log);
        // The message spans several lines with its stack trace, and (?s) lets the dots match
        // across them.
        Assert.Matches(@"(?s)'bad'.*boom.*OnFrame", Assert.Single(TakeConsole(ConsoleLevel.Error)));
    }

    [Fact]
    public void A_frame_may_destroy_and_add_components()
    {
        var (first, victim) = (new SceneObject(), new SceneObject());
        // The first object removes a later one, itself, and adds a third, all while frames are
        // being handed out. The removed one must not get its turn, and the new one is created at
        // once but has its first frame in the next step.
        first.Add(new Probe([])).EachFrame = () =>
        {
            victim.DestroyNow();
            first.DestroyNow();
            new SceneObject().Add(new Probe(log));
        };
        victim.Add(new Probe([]) { EachFrame = () => Assert.Fail("ran after its destruction") });

        Step();
        Assert.Equal("created enabled", TakeLog());
        Step();
        Assert.Equal("started frame late overlay", TakeLog());
    }

    [Fact]
    public void A_child_that_leaves_when_disabled_does_not_shield_the_next()
    {
        var (parent, pool) = (new SceneObject(), new SceneObject());
        var leaver = new SceneObject("leaver", parent.Transform);
        // Moving away during the disabling takes the leaver out of the child list that is being
        // gone through. Its follower moves up one place and must still be reached.
        leaver.Add(new Probe([]) { WhenDisabled = () => leaver.Transform.AttachTo(pool.Transform) });
        var next = new SceneObject("next", parent.Transform).Add(new Probe([]));

        parent.Active = false;

        Assert.False(next.IsRunning);
    }

    [Fact]
    public void An_object_that_is_moved_out_during_a_destruction_lives_on()
    {
        var (parent, pool) = (new SceneObject(), new SceneObject { IsKeptAcrossLoads = true });
        var rescuer = new SceneObject("rescuer", parent.Transform).Add(new Probe([]));
        SceneObject[] rescued = [new("sibling", parent.Transform), new("root")];
        // The scene change destroys the rescuer's parent, and the rescuer then moves a sibling and
        // a root object under the kept pool. Both were due for destruction in the same change.
        rescuer.WhenDisabled = () => Array.ForEach(rescued, each => each.Transform.AttachTo(pool.Transform));

        Scene.Begin("next");

        Assert.All(rescued, each => Assert.True(each.IsAlive));
    }

    [Fact]
    public void A_component_that_was_never_added_cannot_end_the_frame()
    {
        var loose = new Probe(log);
        loose.StartSequence(new object?[] { null }.GetEnumerator());

        // Without an owner the component cannot be destroyed, yet its sequence was started; the
        // step that follows must still complete.
        Assert.Throws<InvalidOperationException>(loose.Destroy);
        Step();
    }

    [Fact]
    public void A_new_scene_spares_only_kept_objects()
    {
        var kept = new SceneObject("kept") { IsKeptAcrossLoads = true };
        var tagged = new SceneObject("child", kept.Transform) { Tag = "mark" };
        var dropped = new SceneObject("dropped");
        Scene.Begin("next");

        Assert.False(dropped.IsAlive);
        Assert.Null(Scene.Find("dropped"));
        Assert.Same(tagged, Scene.FindTagged("mark"));
        // A destroyed object cannot become a parent. The tagged child itself survived through its
        // kept parent, without a flag of its own.
        Assert.Throws<InvalidOperationException>(() => tagged.Transform.AttachTo(dropped.Transform));
    }

    /// <summary>
    /// Clears the log as it reads it, so an assertion sees just the moments since the previous one.
    /// </summary>
    private string TakeLog()
    {
        var text = string.Join(' ', log);
        log.Clear();
        return text;
    }

    private sealed class Probe(List<string> log) : Component
    {
        public Action? EachFrame { get; set; }

        public Action? WhenDisabled { get; set; }

        protected override void OnCreated() => log.Add("created");

        protected override void OnEnabled() => log.Add("enabled");

        protected override void OnStarted() => log.Add("started");

        protected override void OnFrame()
        {
            // Logged before the action runs, so the word is there even if the action throws.
            log.Add("frame");
            EachFrame?.Invoke();
        }

        protected override void OnLateFrame() => log.Add("late");

        protected override void OnOverlay() => log.Add("overlay");

        protected override void OnDisabled()
        {
            log.Add("disabled");
            WhenDisabled?.Invoke();
        }

        protected override void OnDestroyed() => log.Add("destroyed");

        protected override void OnPaused(bool paused) => log.Add($"paused:{paused}");

        protected override void OnQuit() => log.Add("quit");
    }
}
