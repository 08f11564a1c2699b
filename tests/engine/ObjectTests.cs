/*
 * Exercises game objects and components as a game runs: their life cycle, copying, tree queries,
 * scene changes, routines, steps and pointer input. Each test has its own game from Play.Empty,
 * builds a small tree, lets time pass with calls such as Frames or Seconds, and compares what came
 * of it. Probe does most of the watching: it notes its callbacks in Calls, and its actions let a
 * test run code, or throw, inside a frame or step. Settable counts calls of its setters, which
 * shows how a copy got its values.
 */
using SkiaSharp;

namespace Orbtrail.Tests;

public sealed class ObjectTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_component_sleeps_until_spawned_and_is_taken_apart_at_the_end_of_the_frame()
    {
        // A frame of exactly one step length is used throughout, so that an active frame brings
        // one "step" and one "frame".
        var probe = new Probe();
        var item = new GameObject("Probe", probe);
        game.Frames(1, Time.StepLength);
        Assert.Empty(probe.Calls);

        item.Spawn();
        game.Frames(1, Time.StepLength);
        item.SetActive(false);
        game.Frames(1, Time.StepLength);
        item.SetActive(true);
        item.Destroy();
        // Destroyed objects are gone for Exists and Find at once, before another frame has run.
        Assert.False(probe.Exists());
        Assert.Null(GameObject.Find("Probe"));
        game.Frames(1, Time.StepLength);

        // The spawn and first frame give "create enable start step frame", and the inactive frame
        // adds only "disable". Switching on and destroying before the next frame give "enable
        // disable destroy", with no second "start" and no further step or frame.
        Assert.Equal("create enable start step frame disable enable disable destroy", string.Join(' ', probe.Calls));
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_go_on()
    {
        game.ExpectError("broken");
        var healthy = new Probe();
        // The failing probe is listed before the healthy one, so its exception comes up while the
        // healthy one still waits for its turn.
        new GameObject("Both", new Probe { OnEachFrame = () => throw new InvalidOperationException("broken") }, healthy).Spawn();

        game.Frames(2);

        Assert.True(game.Logged("broken"));
        // One call for each of the two frames: the failure costs the healthy probe neither.
        Assert.Equal(2, healthy.Calls.Count(call => call == "frame"));
    }

    [Fact]
    public void A_failing_listener_of_the_log_is_logged_and_the_game_goes_on()
    {
        game.ExpectError("broken");
        // This listener throws at every message, so the report of its own failure must not set it
        // off without end.
        Log.MessageReceived += _ => throw new InvalidOperationException("broken listener");
        new GameObject("Probe", new Probe { OnEachFrame = () => throw new InvalidOperationException("broken probe") }).Spawn();

        game.Frames(1);

        // Both must be there: the listener's failure may not swallow the message that it was being
        // told about.
        Assert.True(game.Logged("broken probe") && game.Logged("broken listener"));
    }

    [Fact]
    public void What_is_put_under_a_destroyed_object_goes_with_it()
    {
        var list = new GameObject("List").Spawn();
        list.Destroy();
        // Lets the destruction run its full course, so the row below joins an object that is long
        // gone, not one still waiting for the end of its frame.
        game.Frames(1);

        var lateRow = new GameObject("Row");
        // A looping turn never ends by itself, so it can only have stopped because its object
        // went.
        var spin = lateRow.TurnTo(360, 1).Looping();
        lateRow.SetParent(list);

        // No frame runs after SetParent, so the row and its turn must end within that call.
        Assert.Equal((false, false), (lateRow.Exists(), spin.IsPlaying));
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_what_lies_outside()
    {
        var outside = new GameObject("Outside");
        var child = new GameObject("Child");
        var original = new Probe { Parts = [child, outside] };
        // The delegate is bound to the original. The copy's must be bound to the copy, or the call
        // below would write "mark" into the wrong list.
        original.OnEachFrame = original.Mark;
        new GameObject("Root", original).Holding(child);

        // Copying a component copies the whole object that it sits on, children included, and
        // returns the matching component of the new tree.
        var copy = original.Copy();
        copy.OnEachFrame!();

        // The child lies inside the copied tree and is swapped for its copy, while the outside
        // object stays the same instance.
        Assert.Equal([copy.GameObject.Children[0], outside], copy.Parts);
        Assert.Equal([child, outside], original.Parts);
        Assert.Equal(["mark"], copy.Calls);
        Assert.Empty(original.Calls);
    }

    [Fact]
    public void Copies_made_one_after_another_keep_to_their_own_parts()
    {
        var outside = new GameObject("Outside");
        var child = new GameObject("Child");
        var original = new Probe { Parts = [child, outside] };
        new GameObject("Row", original).Holding(child);

        // What another tree points at in the row lies outside that tree, and its copy shares it.
        var other = new Probe { Parts = [outside, child] };
        new GameObject("Other", other);

        // Copies of two trees are interleaved, so a match of old to new parts kept from an earlier
        // copy would show up as a wrong part in a later one.
        var copies = new[] { original.Copy(), other.Copy(), original.Copy(), original.Copy() };

        Assert.Equal([child, outside], original.Parts);
        Assert.Equal([outside, child], copies[1].Parts);
        // The second copy is of the other tree, so it is left out here. The rest must each point
        // at the child of their own tree.
        foreach (var copy in copies.Where(copy => copy != copies[1]))
            Assert.Equal([copy.GameObject.Children[0], outside], copy.Parts);
        Assert.Equal(4, copies.Select(copy => copy.GameObject).Distinct().Count());
    }

    [Fact]
    public void A_copy_takes_the_public_properties_through_the_fields_behind_them_or_their_own_setters()
    {
        var part = new GameObject("Part");
        var original = new Settable
        {
            Speed = 2.5f,
            Target = part,
            Label = "seven",
            Enabled = false,
            Width = 4,
            Holder = part,
            Named = "Eight",
            Shade = null,
            Facing = Side.Right,
            Rank = Tier.High,
            Lit = true,
            Glow = 0.75f,
            Weight = 1e-9,
            Place = new Vector2(3, -4),
            Paint = new SKColor(1, 2, 3, 4),
        };
        // Hidden has no public setter, so its 3 must stay behind and the copy must show 0.
        original.Hide(3);
        new GameObject("Root", original).Holding(part);

        var copy = original.Copy();

        // Target lies under the copied root, so the copy points at its own child.
        Assert.Equal((2.5f, copy.GameObject.Children[0], "SEVEN"), (copy.Speed, copy.Target, copy.Label));
        // LabelSets is 1 because the copy's own setter ran once. Carrying the original's count
        // over as well would give 2.
        Assert.Equal((1, 0, false), (copy.LabelSets, copy.Hidden, copy.Enabled));
        Assert.Equal((part, 1, 3), (original.Target, original.LabelSets, original.Hidden));
        // Shade starts at 5 in a new Settable, so null shows that an empty value is carried over
        // too, not skipped.
        Assert.Equal((4, copy.GameObject.Children[0], "eight", (int?)null), (copy.Width, copy.Holder, copy.Named, copy.Shade));
        Assert.Equal((1, part), (copy.SetsOfNamed, original.Holder));

        // Values of every kind go through their own setters, each once, an enumeration whatever the number below it.
        Assert.Equal(
            (Side.Right, Tier.High, true, 0.75f, 1e-9, new Vector2(3, -4), new SKColor(1, 2, 3, 4), 7),
            (copy.Facing, copy.Rank, copy.Lit, copy.Glow, copy.Weight, copy.Place, copy.Paint, copy.ValueSets));
        // Copying only reads the original, so its count stays at the seven sets made above.
        Assert.Equal(7, original.ValueSets);
    }

    [Fact]
    public void Queries_walk_the_tree_depth_first_in_drawing_order()
    {
        // The loop wraps Deep0 in a new parent 19 times, so Deep19 ends up on the outside and the
        // walk meets the chain from Deep19 down to Deep0.
        var (root, chain) = (new GameObject("Root", new Probe()), new GameObject("Deep0", new Probe()));
        var (hidden, gone) = (new GameObject("Hidden", new Probe()), new Probe());
        var last = chain;
        for (var depth = 1; depth < 20; depth++)
            last = new GameObject($"Deep{depth}").Holding(last);
        root.Holding(
            new GameObject("A", gone, new Probe()).Holding(new GameObject("A1", new Probe())),
            new GameObject("B").Holding(hidden),
            last);
        root.Spawn();
        hidden.SetActive(false);
        // A had two probes and keeps one, so it must appear once in the results below.
        gone.Destroy();

        string[] deep = [.. Enumerable.Range(0, 20).Reverse().Select(depth => $"Deep{depth}")];
        // GetAll finds components on the inactive Hidden object, while FindAll leaves it out.
        // Neither returns the destroyed probe, and B, which has no component, shows up only in
        // walks over objects.
        foreach (var (found, expected) in new (IEnumerable<SceneItem>, string[])[]
        {
            (root.SelfAndDescendants(), ["Root", "A", "A1", "B", "Hidden", .. deep]),
            (root.Children[0].SelfAndDescendants(), ["A", "A1"]),
            (root.GetAll<Probe>(), ["Root", "A", "A1", "Hidden", "Deep0"]),
            (root.Children[1].GetAll<Component>(), ["Hidden"]),
            (GameObject.FindAll<Probe>(), ["Root", "A", "A1", "Deep0"]),
            (chain.GetAll<Probe>(), ["Deep0"]),
        })
            Assert.Equal(expected, found.Select(item => item.Name));

        // As with any list, the tree may not change under a walk.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var item in root.SelfAndDescendants())
                new GameObject("Late").SetParent(item.Parent ?? item);
        });
    }

    [Fact]
    public void A_query_makes_as_little_garbage_for_a_large_tree_as_for_a_small_one()
    {
        // Builds a list with this many rows and returns the bytes that two queries over it
        // allocate.
        long Garbage(int rows)
        {
            var list = new GameObject("List").Spawn();
            for (var row = 0; row < rows; row++)
                list.Holding(new GameObject("Row", new Probe()).Holding(new GameObject("Label", new Probe())));
            // The measured span holds only the two queries, so building the tree costs nothing
            // here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var found = list.GetAll<Probe>().Count() + GameObject.FindAll<Probe>().Count();
            var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            // Each row has two probes, one on itself and one on its label, and both queries find
            // them: 300 rows give 600 twice, 1200 in all.
            Assert.Equal(4 * rows, found);
            // The list must be gone before the next call, or FindAll would count its probes too.
            list.Destroy();
            game.Frames(1);
            return garbage;
        }

        // The first run pays for whatever is allocated only once, so its result is dropped.
        Garbage(1);
        Assert.Equal(Garbage(2), Garbage(300));
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_the_survivors()
    {
        game.Engine.Catalog.AddScene("Next", () => [new GameObject("Fresh")]);
        var (passing, lasting) = (new GameObject("Passing").Spawn(), new GameObject("Lasting").SurviveScenes());
        // Unlike Load, this holds the finished scene back until Activate, so five frames may pass
        // without a switch.
        var load = SceneDirector.BeginLoad("Next");
        game.Frames(5);
        Assert.True(passing.Exists());

        load.Activate();
        game.Frames(1);

        Assert.Equal((false, true, "Next"), (passing.Exists(), lasting.Exists(), game.Scene));
        Assert.NotNull(GameObject.Find("Fresh"));
    }

    /// <summary>
    /// A scene that needs work done on another thread first: a hurried frame goes on with the last scene until that is
    /// done, and any other frame waits for it. Either way the scene is built from what was prepared.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_is_built_from_what_was_prepared_for_it_elsewhere(bool hurries)
    {
        // Unset for the hurried case, so that the preparation hangs until the test lets it go.
        // Already set otherwise, so that it runs straight through.
        using var held = new ManualResetEventSlim(initialState: !hurries);
        // Starts as this thread's number, so the later check for a different one passes only if
        // the preparation really ran elsewhere.
        var preparedOn = Environment.CurrentManagedThreadId;
        game.Engine.Catalog.AddScene("Prepared", () =>
        {
            // Only a switch that didn't wait would find it still held.
            held.Wait(TimeSpan.FromMinutes(1));
            preparedOn = Environment.CurrentManagedThreadId;
            // What the preparation returns is handed to the second function as its name, so
            // finding "Fresh" later proves that it got through.
            return "Fresh";
        }, name => [new GameObject(name)]);
        var passing = new GameObject("Passing").Spawn();

        SceneDirector.Load("Prepared");
        if (hurries)
        {
            for (var frame = 0; frame < 5; frame++)
                game.Engine.Tick(1 / 60f, hurries: true);
            // After five hurried frames the old object is still there and the change still
            // pending, and no new scene name has been set.
            Assert.Equal((true, true, ""), (passing.Exists(), SceneDirector.IsChanging, game.Scene));

            held.Set();
            // The other thread finishes at a moment nobody knows, so frames are run until the
            // scene has switched, for a minute at most.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                game.Engine.Tick(1 / 60f, hurries: true);
                return game.Scene == "Prepared";
            }, TimeSpan.FromMinutes(1)));
            Assert.NotEqual(Environment.CurrentManagedThreadId, preparedOn);
        }
        else
        {
            // One frame is enough, since a frame that doesn't hurry waits for the preparation and
            // then switches.
            game.Frames(1);
        }

        Assert.Equal((false, false, "Prepared"), (passing.Exists(), SceneDirector.IsChanging, game.Scene));
        Assert.NotNull(GameObject.Find("Fresh"));
    }

    [Fact]
    public void Routines_follow_their_own_clocks_and_stop_by_name()
    {
        var probe = new GameObject("Probe").Spawn().Add(new Probe());
        List<string> woken = [];
        probe.StartRoutine(After(Wait.Seconds(0.1f), "scaled"));
        probe.StartRoutine(After(Wait.RealSeconds(0.1f), "real"));
        probe.StartRoutine(After(Wait.Step, "step"));
        probe.StartRoutine("stopped", After(Wait.Frame, "stopped"));
        // Stopped before any frame has passed, so its wait never ends and "stopped" must not
        // appear in the list.
        probe.StopRoutine("stopped");

        // At scale zero neither game time nor steps advance, so only the wait in real seconds can
        // end.
        Time.Scale = 0;
        game.Seconds(1);
        Assert.Equal(["real"], woken);

        Time.Scale = 1;
        game.Seconds(0.2f);
        // Once time runs again, the next step comes before 0.1 scaled seconds have gone by, hence
        // "step" ahead of "scaled".
        Assert.Equal(["real", "step", "scaled"], woken);

        IEnumerator<Wait> After(Wait wait, string name)
        {
            yield return wait;
            woken.Add(name);
        }
    }

    [Fact]
    public void A_stall_is_caught_up_with_a_few_steps_only()
    {
        var probe = new GameObject("Probe").Spawn().Add(new Probe());
        // One frame of 30 seconds owes far more steps than the five allowed, so the rest must be
        // dropped. At least one must still run.
        game.Frames(1, length: 30);
        Assert.InRange(probe.Calls.Count(call => call == "step"), 1, 5);
    }

    [Fact]
    public void What_steps_move_is_drawn_moving_evenly_at_any_frame_rate()
    {
        var mover = new GameObject("Mover").Spawn();
        mover.Add(new Probe { OnEachStep = () => mover.Transform.Position += Vector2.UnitX });
        // Gives the drawing some steps to move between before anything is measured.
        game.Seconds(0.1f);

        for (var frame = 0; frame < 20; frame++)
        {
            // Each frame is compared with the one before it, so a jump followed by a pause can't
            // even out unseen.
            var before = mover.Transform.DrawnPosition.X;
            game.Frames(1, length: 1f / 144);
            // The mover goes one unit per step, so a frame should show its share of a step. Were a
            // step 1/48 second long, each frame of 1/144 second would move it a third of a unit.
            Assert.Equal(1f / 144 / Time.StepLength, mover.Transform.DrawnPosition.X - before, tolerance: 0.001f);
        }
    }

    [Fact]
    public void The_quickest_click_is_held_for_a_frame_before_its_release()
    {
        List<(bool, bool, bool)> seen = [];
        new GameObject("Probe", new Probe { OnEachFrame = () => seen.Add((Pointer.Pressed, Pointer.Held, Pointer.Released)) })
            .Spawn();
        game.Click(new Vector2(10, 10));
        // The click takes exactly two frames: pressed and held in the first, only released in the
        // second.
        Assert.Equal([(true, true, false), (false, false, true)], seen);
    }

    /// <summary>Accessors declared on a base, one of them overridden below.</summary>
    private abstract class SettableBase : Component
    {
        /// <summary>
        /// Private to the base, so reflection over the fields of the derived type alone would not
        /// list it. A copy has to reach it through the base or through Holder.
        /// </summary>
        private GameObject? owner;

        public virtual string Named { get; set; } = "";

        public GameObject? Holder
        {
            get => owner;
            set => owner = value;
        }
    }

    /// <summary>
    /// Mixes plain, counting and value-changing setters with ones that aren't public, so that a
    /// copy which takes the wrong way shows in the counts.
    /// </summary>
    private sealed class Settable : SettableBase
    {
        private string label = "", named = "";
        private int width;
        private int? shade = 5;

        public float Speed { get; set; }

        public GameObject? Target { get; set; }

        public string Label
        {
            get => label;
            set
            {
                label = value.ToUpperInvariant();
                LabelSets++;
            }
        }

        public int LabelSets { get; private set; }

        public int SetsOfNamed { get; private set; }

        public override string Named
        {
            get => named;
            // Stores into its own field and not the one behind the base's property, so a copy that
            // filled only the base's field would leave this empty.
            set => (named, SetsOfNamed) = (value.ToLowerInvariant(), SetsOfNamed + 1);
        }

        public int Width
        {
            get => width;
            set => width = value;
        }

        public int? Shade
        {
            get => shade;
            set => shade = value;
        }

        public int Hidden { get; private set; }

        /// <summary>
        /// This and the six properties below pass through Counted, so setting each of them once
        /// brings ValueSets to 7.
        /// </summary>
        public Side Facing { get; set => field = Counted(value); }

        public Tier Rank { get; set => field = Counted(value); }

        public bool Lit { get; set => field = Counted(value); }

        public float Glow { get; set => field = Counted(value); }

        public double Weight { get; set => field = Counted(value); }

        public Vector2 Place { get; set => field = Counted(value); }

        public SKColor Paint { get; set => field = Counted(value); }

        public int ValueSets { get; private set; }

        public void Hide(int value) => Hidden = value;

        private T Counted<T>(T value)
        {
            ValueSets++;
            return value;
        }
    }

    private enum Side : byte
    {
        Left,
        Right,
    }

    /// <summary>
    /// High is more than 16 bits can hold, so a copy that took every enumeration for a byte, like
    /// Side, or a short would lose its value.
    /// </summary>
    private enum Tier
    {
        Low,
        High = 70_000,
    }

    private sealed class Probe : Component
    {
        public List<GameObject> Parts = [];
        public Action? OnEachFrame;
        public Action? OnEachStep;

        /// <summary>
        /// Without a setter, and filled through the list itself. A copy must have a list of its
        /// own, or a mark on one would show on the other.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void Mark() => Calls.Add("mark");

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected internal override void OnStep()
        {
            Calls.Add("step");
            OnEachStep?.Invoke();
        }

        protected internal override void OnFrame()
        {
            // Noted before the action runs, so a frame in which the action throws is still
            // counted.
            Calls.Add("frame");
            OnEachFrame?.Invoke();
        }

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
