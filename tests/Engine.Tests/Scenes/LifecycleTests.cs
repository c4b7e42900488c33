/*
 * Checks when component hooks run and how routines wait, by letting small components record what
 * happens to them. Most tests add nodes to a TestWorld's scene, run a set number of frames and
 * compare the record with the expected order. Probe and the tickers record hooks, while Runner and
 * FrameStarter record routine steps. The last test disposes of a world to see that registered
 * static state is reset.
 */
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Scenes;

public class LifecycleTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Set before the tree joins a scene; OnCreated reads the sibling's node through it, which
        /// shows whether the tree was already wired.
        /// </summary>
        public Probe? Sibling;
        public string? SeenSibling;
        public bool Throws;

        protected internal override void OnCreated() { Calls.Add("created"); SeenSibling = Sibling?.Node.Name; }
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        protected internal override void Update()
        {
            Calls.Add("update");
            if (Throws) throw new InvalidOperationException("boom");
        }
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void A_tree_is_wired_before_its_hooks_run_and_they_run_in_order()
    {
        using var t = new TestWorld();
        var root = new Node("Root");
        var a = root.AddChild(new Node("A")).Add(new Probe());
        var b = root.AddChild(new Node("B")).Add(new Probe { Sibling = a });
        // Nodes and components can be put together outside a scene without any hook running.
        Assert.Empty(b.Calls);

        t.Scene.Add(root);
        Assert.Equal("A", b.SeenSibling);
        Assert.Equal(["created", "enable"], b.Calls);

        t.Frames(2);
        // Start comes once, ahead of the first update, and not when the tree is added.
        Assert.Equal(["created", "enable", "start", "update", "update"], b.Calls);

        root.SetActive(false);
        // A frame run while the tree is inactive must add no update between "update" and "disable"
        // or after it.
        t.Frames();
        root.Destroy();
        Assert.Equal(["created", "enable", "start", "update", "update", "disable", "destroy"], b.Calls);
        Assert.True(root.IsDestroyed && b.Node.IsDestroyed);
    }

    [Fact]
    public void An_error_in_one_component_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestWorld();
        // Added first, so its update throws before the good one has had its turn in the frame.
        var bad = t.Scene.Add(new Node("Bad")).Add(new Probe { Throws = true });
        var good = t.Scene.Add(new Node("Good")).Add(new Probe());
        t.Frames(3);
        Assert.Equal(3, good.Calls.Count(c => c == "update"));
        Assert.Equal(3, t.World.Log.ErrorCount);
        Assert.Contains("boom", t.Platform.Logged[0].Message);
        // Throwing does not switch a component off: it is called again in each of the three
        // frames, and each gives one logged error.
        Assert.Equal(3, bad.Calls.Count(c => c == "update"));
    }

    abstract class Ticker(List<string> log) : Component
    {
        protected readonly List<string> log = log;

        protected internal override void Update() => log.Add(Node.Name + " update");
    }

    /// <summary>
    /// Declares no hook itself, so looking only at the methods of its own class would miss the
    /// inherited Update.
    /// </summary>
    sealed class InheritedTicker(List<string> log) : Ticker(log);

    sealed class LateTicker(List<string> log) : Ticker(log)
    {
        protected internal override void LateUpdate() => log.Add(Node.Name + " late");
    }

    /// <summary>
    /// Overrides no hook, yet it counts among the three active components at the end.
    /// </summary>
    sealed class Idle : Component;

    [Fact]
    public void Each_frame_hook_reaches_whoever_has_it_even_inherited_in_enable_order_until_disabled()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var a = t.Scene.Add(new Node("A")).Add(new LateTicker(log));
        t.Scene.Add(new Node("Idle")).Add(new Idle());
        var b = t.Scene.Add(new Node("B")).Add(new InheritedTicker(log));
        t.Frames();
        // The update of B comes before the late update of A: one kind of hook is finished for all
        // before the next begins.
        Assert.Equal(["A update", "B update", "A late"], log);

        log.Clear();
        a.Enabled = false;
        t.Frames();
        a.Enabled = true;
        t.Frames();
        // Enabled again, it now comes after B.
        Assert.Equal(["B update", "B update", "A update", "A late"], log);
        Assert.Equal(3, t.World.Lifecycle.ActiveCount);
    }

    sealed class Runner : Component
    {
        public int Ticks, Nested;

        /// <summary>
        /// Never ends; Ticks goes up only after a wait is over, so it counts the waits completed.
        /// </summary>
        public IEnumerator<Wait?> Count(float seconds, bool realtime)
        {
            while (true)
            {
                yield return realtime ? Wait.Realtime(seconds) : Wait.Seconds(seconds);
                Ticks++;
            }
        }

        /// <summary>
        /// Inner never ends, so the 100 would show up in Ticks only if stopping the nested step
        /// wrongly let this one go on.
        /// </summary>
        public IEnumerator<Wait?> Outer()
        {
            yield return Wait.For(Inner());
            Ticks += 100;
        }

        public IEnumerator<Wait?> Story(List<string> log)
        {
            log.Add("start");
            yield return Wait.For(Chapter(log, 2));
            log.Add("end");
        }

        /// <summary>
        /// Goes down to depth 1 first, then each depth waits one frame of its own before it logs
        /// its way out.
        /// </summary>
        static IEnumerator<Wait?> Chapter(List<string> log, int depth)
        {
            log.Add($"in {depth}");
            if (depth > 1) yield return Wait.For(Chapter(log, depth - 1));
            yield return Wait.Frame;
            log.Add($"out {depth}");
        }

        IEnumerator<Wait?> Inner()
        {
            while (true)
            {
                Nested++;
                yield return Wait.Frame;
            }
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void Waits_follow_game_time_unless_they_ask_for_real_time(bool realtime, int expected)
    {
        using var t = new TestWorld();
        var r = t.Scene.Add(new Node("R")).Add(new Runner());
        r.StartRoutine(r.Count(0.5f, realtime));
        // Game time stands still from here on, so waits in game seconds never end, while four real
        // waits of half a second do.
        t.World.Time.TimeScale = 0;
        t.Frames(125);
        Assert.Equal(expected, r.Ticks);
    }

    [Fact]
    public void Stopping_a_components_routines_stops_the_nested_step_it_waits_on()
    {
        using var t = new TestWorld();
        var r = t.Scene.Add(new Node("R")).Add(new Runner());
        r.StartRoutine(r.Outer(), "outer");
        t.Frames(3);
        int before = r.Nested;
        r.StopAllRoutines();
        t.Frames(3);
        Assert.Equal(before, r.Nested);
        Assert.Equal(0, r.Ticks);

        r.StartRoutine(r.Outer(), "outer");
        // Switching the node off ends its routines, and switching it on again does not bring them
        // back, so Nested must stay as it was.
        r.Node.SetActive(false);
        int atDisable = r.Nested;
        r.Node.SetActive(true);
        t.Frames(3);
        Assert.Equal(atDisable, r.Nested);
    }

    [Fact]
    public void A_nested_step_that_ends_hands_back_to_the_step_waiting_on_it_on_the_same_frame_at_any_depth()
    {
        using var t = new TestWorld();
        var r = t.Scene.Add(new Node("R")).Add(new Runner());
        var log = new List<string>();
        var routine = r.StartRoutine(r.Story(log));
        // No frame has run yet: starting a routine carries it, through its nested steps, up to the
        // first wait for a frame.
        Assert.Equal(["start", "in 2", "in 1"], log);
        t.Frames(1);
        // Depth 1 is done and depth 2 goes on in the same frame, but only as far as its own wait.
        Assert.Equal(["start", "in 2", "in 1", "out 1"], log);
        t.Frames(1);
        // The end of depth 2 lets the story finish in this frame too, so the whole routine is done
        // after two frames.
        Assert.Equal(["start", "in 2", "in 1", "out 1", "out 2", "end"], log);
        Assert.True(routine.IsDone);
    }

    sealed class FrameStarter : Component
    {
        public readonly List<long> Resumed = [];
        public long StartedIn = -1;

        protected internal override void Update()
        {
            // Starts the routine only once; StartedIn is -1 until then.
            if (StartedIn >= 0) return;
            StartedIn = World.Time.FrameCount;
            StartRoutine(Frames());
        }

        IEnumerator<Wait?> Frames()
        {
            for (int i = 0; i < 2; i++)
            {
                yield return Wait.Frame;
                Resumed.Add(World.Time.FrameCount);
            }
        }
    }

    [Fact]
    public void A_routine_started_in_a_frame_hook_waits_a_whole_frame_before_it_goes_on()
    {
        using var t = new TestWorld();
        var s = t.Scene.Add(new Node("S")).Add(new FrameStarter());
        t.Frames(4);
        // Started in frame 1, it must go on in frames 2 and 3; going on within the starting frame
        // would put StartedIn itself first.
        Assert.Equal([s.StartedIn + 1, s.StartedIn + 2], s.Resumed);
    }

    static class Counter
    {
        public static int Value;
        /// <summary>
        /// Runs at the first use of Value, so the reset is registered before the test's 5 is
        /// stored.
        /// </summary>
        static Counter() => Statics.Register(static () => Value = 0);
    }

    [Fact]
    public void Disposing_a_world_resets_registered_static_state()
    {
        var t = new TestWorld();
        Counter.Value = 5;
        t.Dispose();
        Assert.Equal(0, Counter.Value);
        Assert.False(World.IsRunning);
    }
}
