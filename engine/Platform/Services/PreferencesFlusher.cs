namespace Engine.Platform;

/// <summary>Writes changed preferences at the end of the frame they changed in, on pause and at teardown.</summary>
public sealed class PreferencesFlusher : IRuntimeService, IDisposable
{
    EngineRuntime? _runtime;
    Action? _removeHandler;

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _removeHandler = runtime.AddPhaseHandler(FramePhase.EndOfFrame, 1000, Flush);
        runtime.ApplicationPaused += OnPaused;
    }

    void OnPaused(bool paused)
    {
        if (paused) Preferences.FlushIfDirty(force: true);
    }

    static void Flush() => Preferences.FlushIfDirty();

    public void Dispose()
    {
        Preferences.FlushIfDirty(force: true);
        _removeHandler?.Invoke();
        if (_runtime is not null) _runtime.ApplicationPaused -= OnPaused;
    }
}
