/*
 * Builds the small state machine and the model object that animation tests run on. Controller
 * makes four states on one layer and, when given a log, hangs a StateRecorder on each of them, so
 * enters and exits from different states land in one list in call order. Make puts that controller
 * on a new object beside an EventReceiver, and Run then moves the engine forward in fixed ticks.
 */
using Engine;
using Engine.Animation;

namespace Tests.Engine.Animation;

/// <summary>Records state behaviour calls and animation events into one shared list.</summary>
internal sealed class StateRecorder : StateMachineBehaviour
{
    readonly List<string> _log;
    public StateRecorder(List<string> log) { _log = log; }
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _log.Add($"enter {stateInfo.stateName} {layerIndex}");
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _log.Add($"exit {stateInfo.stateName} {layerIndex}");
}

/// <summary>A behaviour with animation event targets.</summary>
public sealed class EventReceiver : Behaviour
{
    public readonly List<(string what, float time)> Calls = new();
    void Step() => Calls.Add(("Step", Time.time));
    void Say(string text) => Calls.Add(("Say:" + text, Time.time));
    /// <summary>
    /// Logs before destroying, and the entry stays readable afterwards because a test still holds
    /// the receiver and its plain list.
    /// </summary>
    public void Destroy() { Calls.Add(("Destroy", Time.time)); EngineObject.DestroyImmediate(gameObject); }
}

internal static class AnimatorKit
{
    /// <summary>
    /// Base layer: "Idle" (1 s loop) and "Wave" (2 s, once, back to Idle at its end) reached by the trigger "Wave";
    /// "Walk" (1 s loop) while the bool "Moving" is on; "Sit" reached by CrossFade only.
    /// </summary>
    public static AnimatorController Controller(List<string>? log = null)
    {
        var c = new AnimatorController("Test");
        c.AddParameter("Moving", AnimatorControllerParameterType.Bool);
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        c.AddParameter("Mood", AnimatorControllerParameterType.Int);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", c.AddClip("Idle", 1f, loop: true));
        var wave = c.AddTriggeredState(layer, "Wave", "Wave", 2f, loop: false, fadeSeconds: 0.25f);
        var back = wave.AddTransition("Idle");
        // Exit time 1 is the end of the 2 s clip, so the fade back starts once Wave has played 2
        // s.
        back.hasExitTime = true; back.exitTime = 1f; back.duration = 0.1f;
        var walk = layer.AddState("Walk", c.AddClip("Walk", 1f, loop: true));
        idle.AddTransition("Walk").AddCondition(AnimatorConditionMode.If, 0, "Moving").duration = 0.2f;
        walk.AddTransition("Idle").AddCondition(AnimatorConditionMode.IfNot, 0, "Moving").duration = 0.2f;
        layer.AddState("Sit", c.AddClip("Sit", 4f, loop: true));
        // Runs after the last AddState, since a state added below this loop would get no recorder.
        // The factory gives a new recorder per call, and they share the one list.
        if (log is not null)
            foreach (var s in layer.states) s.AddBehaviour(() => new StateRecorder(log));
        return c;
    }

    public static Animator Make(AnimatorController c, out EventReceiver receiver)
    {
        var go = new GameObject("Model");
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        receiver = go.AddComponent<EventReceiver>();
        return a;
    }

    public static void Run(EngineRuntime rt, float seconds, float step = 0.05f)
    {
        // Rounds because a float quotient can fall just under a whole number and a cast alone
        // would drop a tick. 0.25 s gives 5 ticks; 0.12 s gives 2, so only 0.1 s passes.
        int n = (int)MathF.Round(seconds / step);
        for (int i = 0; i < n; i++) rt.Tick(step);
    }
}
