/*
 * Carries the state of one request from its queueing to its end. SceneManagerCore creates it, sets
 * Scene, and calls Complete after the scene events have been raised; until then keepWaiting stays
 * true.
 */
namespace Engine;

/// <summary>An asynchronous scene load or unload; completes in a later frame.</summary>
public sealed class SceneOperation : CustomYieldInstruction
{
    internal SceneOperation(string sceneName) { SceneName = sceneName; }

    public string SceneName { get; }
    public bool isDone { get; private set; }
    public bool Succeeded { get; private set; }
    public float progress => isDone ? 1f : 0f;
    /// <summary>
    /// Still set after a failed build, though that scene has been unloaded, so check Succeeded
    /// first.
    /// </summary>
    public GameScene? Scene { get; internal set; }
    public string? Error { get; private set; }

    public override bool keepWaiting => !isDone;

    event Action<SceneOperation>? _completed;

    /// <summary>Completion callback; added after completion it runs at once.</summary>
    public event Action<SceneOperation> completed
    {
        add { if (isDone) value(this); else _completed += value; }
        remove => _completed -= value;
    }

    internal void Complete(bool ok, string? error = null)
    {
        // Only the first result counts. State is set before the callbacks run, so a handler added
        // from inside one is called at once.
        if (isDone) return;
        isDone = true;
        Succeeded = ok;
        Error = error;
        var c = _completed;
        _completed = null;
        try { c?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"scene operation callback for '{SceneName}'"); }
    }
}
