namespace Engine.Platform;

/// <summary>Steps the offline kits on the frame loop in real (unscaled) time.</summary>
public sealed class KitClock : IRuntimeService, IDisposable
{
    Action? _remove;
    EngineRuntime? _runtime;

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _remove = runtime.AddPhaseHandler(FramePhase.Input, -1000, Step);
    }

    void Step()
    {
        if (_runtime is null) return;
        var dt = _runtime.UnscaledDeltaTime;
        PublisherKit.Step(dt);
        AdsKit.Step(dt);
    }

    /// <summary>Makes sure the current runtime steps the kits.</summary>
    internal static void Ensure() => EngineRuntime.Current.GetService<KitClock>();

    public void Dispose() => _remove?.Invoke();
}
