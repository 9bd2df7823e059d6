namespace Engine;

/// <summary>Points of the frame where engine systems hook their work.</summary>
public enum FramePhase
{
    /// <summary>Once per fixed step, after the behaviours' FixedUpdate (the physics step and its callbacks).</summary>
    FixedStep,
    /// <summary>Before Update: pointer and UI event processing.</summary>
    Input,
    /// <summary>After the timed sequences resume: tweens.</summary>
    Tweens,
    /// <summary>After LateUpdate, before drawing (layout, animation sampling).</summary>
    PreRender,
    /// <summary>Drawing; only the windowed host registers work here.</summary>
    Render,
    /// <summary>After end-of-frame waits and deferred destroys.</summary>
    EndOfFrame,
}
