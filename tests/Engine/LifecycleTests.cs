/*
 * Follows one component from Awake to OnDestroy over two frames, using a private recorder that
 * writes each callback to a static list.
 */
using Engine;
using Xunit;

namespace Tests.Engine;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so the list outlives the components; the test clears it before use.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";
        protected override void Awake() => Calls.Add(Id + ".Awake");
        protected override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected override void Start() => Calls.Add(Id + ".Start");
        protected override void Update() => Calls.Add(Id + ".Update");
        protected override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    [Fact]
    public void Smoke_order_of_a_full_life()
    {
        var rt = EngineRuntime.Reset();
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // AddComponent has already run Awake and OnEnable with an empty Id, hence the expected
        // ".Awake" and ".OnEnable" without a name.
        r.Id = "a";
        rt.Tick(1 / 60f);
        EngineObject.Destroy(go);
        // Destroy waits for the end of the next tick, so the object still counts as alive here and
        // gets one more Update and LateUpdate.
        Assert.True(go);
        rt.Tick(1 / 60f);
        Assert.False(go);
        Assert.True(go == null);
        Assert.Equal(new[] { ".Awake", ".OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Recorder.Calls);
    }
}
