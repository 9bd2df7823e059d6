/*
 * Exercises behaviour tree composites and waits one frame at a time, mostly through Probe leaves
 * that count their starts and record their updates. Each library case resets the runtime, builds a
 * root, calls Start or Restart on it, and then alternates a runtime tick with an update, because
 * these roots are plain objects that the test must drive itself. The sample tree is a component
 * instead: ticking the runtime is enough to run it, and its progress is read back from the log.
 * Throughout, Successed or Started is the status of a task still in progress, while Completed and
 * Failed are ends.
 */
using BehaviourTree;
using Engine;
using Xunit;

namespace Tests.Game.Level.AI;

public class BehaviourTreeTests
{
    /// <summary>A task that completes or fails on its n-th update and records the frames it was updated in.</summary>
    sealed class Probe : BaseTask
    {
        /// <summary>
        /// Compared with the updates since the last reset, so 1 ends the probe on its first update
        /// and 2 on its second.
        /// </summary>
        readonly int _endOn;
        readonly TaskResult _end;
        /// <summary>
        /// Emptied on reset, so a restarted probe needs its full number of updates again. Starts is
        /// left alone and adds up over restarts, which the repeater and interval cases count on.
        /// </summary>
        public readonly List<int> Updates = new();
        public int Starts;
        public string Name;

        public Probe(string name, int endOn, TaskResult end = TaskResult.Completed)
        {
            Name = name;
            _endOn = endOn;
            _end = end;
        }

        protected override void OnStarted()
        {
            Starts++;
            // Successed marks a running task here: Run keeps updating through it and stops at
            // Completed or Failed.
            TaskStatus = TaskResult.Successed;
        }

        protected override void OnReset() => Updates.Clear();

        protected override void OnUpdated()
        {
            Updates.Add(Time.frameCount);
            if (Updates.Count >= _endOn) TaskStatus = _end;
        }
    }

    /// <summary>Drives <paramref name="root"/> one update per frame of <paramref name="dt"/>; the number of the update in which it ended.</summary>
    static int Run(EngineRuntime rt, BaseTask root, float dt, int max = 100)
    {
        // The root must already be started. Time advances before each update, so a task sees the
        // new frame's delta; the count is 1-based, and -1 means that max updates passed without an
        // end.
        for (int i = 1; i <= max; i++)
        {
            rt.Tick(dt);
            root.Update();
            if (root.TaskStatus is TaskResult.Completed or TaskResult.Failed) return i;
        }
        return -1;
    }

    /// <summary>
    /// The first string just labels the case in the test report; the second picks the branch in
    /// Library_cases. A new row needs a matching case label there, as the switch has no default.
    /// </summary>
    public static IEnumerable<object[]> Cases() => new[]
    {
        new object[] { "sequence: B starts with A's end, first updated next frame", "seq-timing" },
        new object[] { "sequence: a failing first child ends it and never starts the second", "seq-fail" },
        new object[] { "selector: all children failing ends Completed", "sel-allfail" },
        new object[] { "parallel: a failing child and a 2 s wait end Completed after 2 s", "parallel" },
        new object[] { "wait 1 on 0.5 s frames ends on the third update", "wait" },
        new object[] { "repeater without restart never starts its child; restarted it restarts it at every end", "repeater" },
        new object[] { "wait interval draws once", "interval" },
        new object[] { "random sequence visits its children in a new order after each reset", "shuffle" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Library_cases(string _, string kind)
    {
        var rt = EngineRuntime.Reset();
        // A fixed seed makes the draws from this generator repeat from run to run.
        Tools.random = new Random(7);
        switch (kind)
        {
            case "seq-timing":
            {
                var a = new Probe("A", 1);
                var b = new Probe("B", 1);
                var s = new BehaviourTree.Sequence(a, b);
                s.Start();
                Assert.Equal(TaskResult.Successed, s.TaskStatus);
                // One update both ends A and starts B, but B's own first update waits for the next
                // frame. Two one-update children therefore take two updates in all.
                rt.Tick(0.1f); s.Update();
                Assert.Equal(TaskResult.Completed, a.TaskStatus);
                Assert.Equal(1, b.Starts);
                Assert.Empty(b.Updates);
                Assert.Equal(TaskResult.Successed, s.TaskStatus);
                rt.Tick(0.1f); s.Update();
                Assert.Single(b.Updates);
                Assert.Equal(TaskResult.Completed, s.TaskStatus);
                break;
            }
            case "seq-fail":
            {
                var a = new Probe("A", 1, TaskResult.Failed);
                var b = new Probe("B", 1);
                var s = new BehaviourTree.Sequence(a, b);
                s.Start();
                Assert.Equal(1, Run(rt, s, 0.1f));
                Assert.Equal(TaskResult.Failed, s.TaskStatus);
                Assert.Equal(0, b.Starts);
                break;
            }
            case "sel-allfail":
            {
                var sel = new Selector(new Fail(), new Fail(), new Conditional());
                sel.Start();
                // One child is tried per update, so three children take three updates. The end is
                // Completed although no child succeeded, so a parent can't tell this from a
                // success.
                Assert.Equal(3, Run(rt, sel, 0.1f));
                Assert.Equal(TaskResult.Completed, sel.TaskStatus);
                break;
            }
            case "parallel":
            {
                var p = new BehaviourTree.Parallel(new Fail(), new Wait(2f));
                p.Start();
                int ended = Run(rt, p, 0.1f);
                Assert.Equal(TaskResult.Completed, p.TaskStatus);
                // 2 s at 0.1 s a frame is 20 updates; the 21st is allowed because the summed
                // floats may fall just short of 2. The failing child must not end the whole
                // earlier.
                Assert.InRange(ended, 20, 21);
                break;
            }
            case "wait":
            {
                // Raised above the 0.5 s frame so that the time step isn't cut by the cap.
                Time.maximumDeltaTime = 1f;
                var w = new Wait(1f);
                w.Start();
                // After two updates 1.0 s has passed, which does not yet end a 1 s wait; the third
                // ends it with the timer at 1.5.
                Assert.Equal(3, Run(rt, w, 0.5f));
                Assert.Equal(1.5f, w.Timer, 3);
                break;
            }
            case "repeater":
            {
                var child = new Probe("C", 2);
                var r = new Repeater(child);
                r.Start();
                for (int i = 0; i < 5; i++) { rt.Tick(0.1f); r.Update(); }
                Assert.Equal(0, child.Starts);
                r.Restart();
                for (int i = 0; i < 6; i++) { rt.Tick(0.1f); r.Update(); }
                // One start comes from Restart and three from the child's ends on updates 2, 4 and
                // 6, each of which starts it again at once.
                Assert.Equal(4, child.Starts);
                Assert.Equal(TaskResult.Started, r.TaskStatus);
                break;
            }
            case "interval":
            {
                var w = new WaitInterval(5f, 10f);
                Assert.InRange(w.Time, 5f, 10f);
                var times = new List<int>();
                var after = new Probe("after", 1);
                var r = new Repeater(new BehaviourTree.Sequence(w, after));
                r.Restart();
                int frames = 0, last = 0, starts = 0;
                // Three cycles of at most 10 s need about 600 frames of 0.05 s, so 1000 is a bound
                // against a hang.
                for (int i = 0; i < 1000 && times.Count < 3; i++)
                {
                    rt.Tick(0.05f); r.Update(); frames++;
                    // The probe starts in the update that ends the wait, so the distance between
                    // two starts is one whole cycle.
                    if (after.Starts != starts) { starts = after.Starts; times.Add(frames - last); last = frames; }
                }
                Assert.Equal(3, times.Count);
                // The first cycle is counted from Restart and lacks the probe's own update, so the
                // two later ones are compared. Equal lengths show that the restart kept the drawn
                // time. The 0.11 s of slack below covers rounding up to a frame plus that extra
                // update.
                Assert.Equal(times[1], times[2]);
                Assert.InRange(times[1] * 0.05f, w.Time, w.Time + 0.11f);
                break;
            }
            case "shuffle":
            {
                var children = Enumerable.Range(0, 6).Select(i => new Probe("P" + i, 1)).ToArray();
                var s = new RandomSequence(children);
                var orders = new HashSet<string>();
                for (int run = 0; run < 4; run++)
                {
                    // Reset goes before Start because it brings the new order.
                    s.Reset();
                    s.Start();
                    var order = new List<string>();
                    for (int i = 0; i < 20 && s.TaskStatus != TaskResult.Completed; i++)
                    {
                        rt.Tick(0.1f); s.Update();
                        // A name is added in the update where its probe first shows Completed, so
                        // the list holds the order of running, not that of Subtasks.
                        foreach (var c in s.Subtasks.Cast<Probe>())
                            if (c.TaskStatus == TaskResult.Completed && !order.Contains(c.Name)) order.Add(c.Name);
                    }
                    Assert.Equal(6, order.Count);
                    orders.Add(string.Join(",", order));
                }
                // One repeated order among the four runs is tolerated.
                Assert.True(orders.Count >= 3, string.Join(" | ", orders));
                break;
            }
        }
    }

    [Fact]
    public void The_sample_tree_logs_first_second_and_third_three_seconds_apart()
    {
        var rt = EngineRuntime.Reset();
        // Lines logged by earlier tests would otherwise be taken for this tree's.
        global::Engine.Log.ClearRecent();
        var tree = new GameObject("Sample").AddComponent<DynamicBehaviourTree>();
        var seen = new List<(string text, double at)>();
        for (int i = 0; i < 600; i++)
        {
            rt.Tick(0.05f);
            // Recent still holds lines from earlier ticks, so a text is recorded once, with the
            // time of the tick that first showed it. The 600 ticks cover 30 s.
            foreach (var e in global::Engine.Log.Recent.Where(e => e.text.EndsWith(" : Started")))
                if (!seen.Any(s => s.text == e.text)) seen.Add((e.text, Time.time));
        }
        Assert.Equal(new[] { "First", "Second", "Third" }, seen.Select(s => s.text.Split(" ")[0]).ToArray());
        // The margin of 0.2 s above the 3 s wait leaves four frames for the hand-over between
        // tasks.
        Assert.InRange(seen[1].at - seen[0].at, 2.9, 3.2);
        Assert.InRange(seen[2].at - seen[1].at, 2.9, 3.2);
        Assert.Equal(TaskResult.Completed, tree.Tree!.TaskStatus);
    }
}
