/*
 * Drives the engine through whole frames and checks which callbacks a component gets, in which
 * order and in which frame. Test components append a line such as "a.Awake" to the static list
 * CallLog.Calls, and the tests compare that list after calls to Tick. Activation and
 * DestroyImmediate act at once, while Start, Update and the effect of Destroy need a tick, so
 * where a tick stands between the steps decides the expected list. Other tests cover fixed steps,
 * comparison with null and lookup by type.
 */
using Engine;
using Xunit;

namespace Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>
    /// The call list is static, so it is cleared here; otherwise a test would also see the calls
    /// logged by an earlier one.
    /// </summary>
    static EngineRuntime Fresh()
    {
        var rt = EngineRuntime.Reset();
        rt.FixedDeltaTime = 1f; // keep fixed steps out of the way unless a case wants them
        CallLog.Calls.Clear();
        return rt;
    }

    [Fact]
    public void A_whole_life_runs_in_order()
    {
        var rt = Fresh();
        var go = new GameObject("a");
        go.AddComponent<CallLog>();
        rt.Tick(0.1f);
        // Switching off and on takes effect without a tick and gives OnDisable and OnEnable, but
        // no second Awake or Start. Destroy only marks the object, so the next tick still runs
        // Update and LateUpdate before OnDisable and OnDestroy.
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.Destroy(go);
        rt.Tick(0.1f);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy",
        }, CallLog.Calls);
    }

    [Fact]
    public void Components_on_inactive_objects_wake_only_when_activated()
    {
        var rt = Fresh();
        var parent = new GameObject("p");
        // The parent is inactive before the child joins it, and the component is added last. Added
        // before SetParent, it would sit on an active object and wake at once.
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<CallLog>();
        rt.Tick(0.1f);
        Assert.Empty(CallLog.Calls);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, CallLog.Calls);
        rt.Tick(0.1f);
        // Indexes 0 and 1 hold the Awake and OnEnable from the activation, so Start is the first
        // call the tick adds.
        Assert.Equal("c.Start", CallLog.Calls[2]);

        // A disabled component wakes but is not enabled or started.
        CallLog.Calls.Clear();
        var d = new GameObject("d");
        d.SetActive(false);
        var log = d.AddComponent<CallLog>();
        // Set while the object is still inactive, so neither OnEnable nor OnDisable is ever logged
        // for it.
        log.enabled = false;
        d.SetActive(true);
        rt.Tick(0.1f);
        // The child "c" is still active and logs its own updates in this tick, hence the filter on
        // the prefix.
        Assert.Equal(new[] { "d.Awake" }, CallLog.Calls.Where(c => c.StartsWith("d.")));
    }

    [Fact]
    public void Objects_created_during_update_wake_at_once_and_start_next_frame()
    {
        var rt = Fresh();
        var spawner = new GameObject("spawner").AddComponent<CallLog>();
        GameObject? spawned = null;
        // Runs inside the spawner's Update; the guard lets it make one object, however many frames
        // follow.
        spawner.OnUpdate = s =>
        {
            if (spawned is not null) return;
            spawned = new GameObject("new");
            spawned.AddComponent<CallLog>();
        };
        rt.Tick(0.1f);
        var afterFirst = CallLog.Calls.ToList();
        Assert.Contains("new.Awake", afterFirst);
        Assert.Contains("new.OnEnable", afterFirst);
        Assert.DoesNotContain("new.Start", afterFirst);
        Assert.DoesNotContain("new.Update", afterFirst);
        Assert.DoesNotContain("new.LateUpdate", afterFirst);

        rt.Tick(0.1f);
        // Skipping the first frame's calls makes both indexes positions within the second frame.
        var second = CallLog.Calls.Skip(afterFirst.Count).ToList();
        Assert.True(second.IndexOf("new.Start") < second.IndexOf("new.Update"));
    }

    [Fact]
    public void Destroy_during_update_is_deferred_to_the_end_of_the_frame_and_idempotent()
    {
        var rt = Fresh();
        var victim = new GameObject("victim");
        victim.AddComponent<CallLog>();
        var killer = new GameObject("killer").AddComponent<CallLog>();
        // Gets Start and the first frame over with, so that the cleared list holds just the frame
        // with the destruction.
        rt.Tick(0.1f);
        CallLog.Calls.Clear();
        // Two requests in one Update must still end in one OnDestroy, and the victim keeps its
        // LateUpdate of that frame.
        killer.OnUpdate = _ => { EngineObject.Destroy(victim); EngineObject.Destroy(victim); };
        rt.Tick(0.1f);
        Assert.Equal(1, CallLog.Calls.Count(c => c == "victim.OnDestroy"));
        Assert.True(CallLog.Calls.IndexOf("victim.LateUpdate") < CallLog.Calls.IndexOf("victim.OnDestroy"));
        Assert.True(victim == null);
        // The killer's callback is still set, so this frame calls Destroy on an object that is
        // already gone.
        rt.Tick(0.1f);
        Assert.Equal(1, CallLog.Calls.Count(c => c == "victim.OnDestroy"));
    }

    [Fact]
    public void Destroyed_objects_and_components_compare_equal_to_null()
    {
        var rt = Fresh();
        var go = new GameObject("x");
        var log = go.AddComponent<CallLog>();
        // A second reference to the same object: destroying the component must leave it unequal to
        // null, destroying the object must change that.
        GameObject? cached = go;
        EngineObject.Destroy(log);
        rt.Tick(0.1f);
        Assert.True(log == null);
        Assert.False(log);
        Assert.Null(go.GetComponent<CallLog>());
        Assert.True(cached != null);

        EngineObject.Destroy(go);
        rt.Tick(0.1f);
        Assert.True(cached == null);
        Assert.True(go.transform == null);
        Assert.Equal(0, rt.LoadedScenes.Sum(s => s.rootCount));
    }

    [Fact]
    public void Children_are_destroyed_with_their_parent_after_all_are_disabled()
    {
        var rt = Fresh();
        var parent = new GameObject("p");
        parent.AddComponent<CallLog>();
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<CallLog>();
        rt.Tick(0.1f);
        CallLog.Calls.Clear();
        // Works without a tick. Disabling goes from parent to child, destruction from child to
        // parent.
        EngineObject.DestroyImmediate(parent);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy" }, CallLog.Calls);
        Assert.True(child == null);
    }

    [Fact]
    public void Fixed_steps_follow_the_frame_time_and_time_scale()
    {
        var rt = EngineRuntime.Reset();
        rt.FixedDeltaTime = 0.02f;
        var counts = new List<int>();
        // 10/60 s is about 0.1667 s, which holds 8 steps (0.16 s) and leaves about 0.0067 s over.
        // A frame is shorter than a step, so it runs none or one.
        for (int i = 0; i < 10; i++) { rt.Tick(1f / 60f); counts.Add(rt.FixedStepsLastFrame); }
        // 10 frames of 1/60 s hold 8 steps of 0.02 s.
        Assert.Equal(8, counts.Sum());
        Assert.All(counts, c => Assert.InRange(c, 0, 1));

        // The remainder of 0.0067 s plus 0.1 s gives 0.1067 s: 5 steps, with the same remainder
        // left.
        rt.Tick(0.1f);
        Assert.Equal(5, rt.FixedStepsLastFrame);

        rt.TimeScale = 0f;
        rt.Tick(0.1f);
        Assert.Equal(0, rt.FixedStepsLastFrame);

        // A frame of 0.05 s at double speed counts as 0.1 s, so 5 steps again.
        rt.TimeScale = 2f;
        rt.Tick(0.05f);
        Assert.Equal(5, rt.FixedStepsLastFrame);
    }

    [Fact]
    public void Find_by_type_sees_active_objects_across_scenes_and_inactive_ones_when_asked()
    {
        var rt = Fresh();
        var a = new GameObject("a").AddComponent<CallLog>();
        var b = new GameObject("b").AddComponent<CallLog>();
        b.gameObject.SetActive(false);
        // The builder makes "c" in a second scene, so the searches below have to look beyond one
        // scene.
        SceneSources.RegisterBuilder("FindScene", _ => new GameObject("c").AddComponent<CallLog>());
        rt.Scenes.LoadSceneImmediate("FindScene");

        Assert.Equal(new[] { "a", "c" }, EngineObject.FindObjectsOfType<CallLog>().Select(x => x.name).OrderBy(x => x));
        Assert.Equal(3, EngineObject.FindObjectsOfType<CallLog>(includeInactive: true).Count);
        Assert.Same(a, EngineObject.FindObjectOfType<CallLog>());
        // Asking for the base type also finds components of derived types.
        Assert.NotNull(EngineObject.FindObjectOfType<Behaviour>());
        EngineObject.Destroy(a.gameObject);
        rt.Tick(0.1f);
        // With "a" destroyed and "b" inactive, "c" is the one left to find.
        Assert.Equal("c", EngineObject.FindObjectOfType<CallLog>()!.name);
    }
}
