using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The runtime's audio: playing sources, the mixers they route to, and the backend that makes them heard.
/// Voices advance in real time at the start of every frame; the mixers' transitions and ducking with them.
/// </summary>
public sealed class AudioSystem : IRuntimeService, IDisposable
{
    /// <summary>Set to "1" to keep the device closed even in a window.</summary>
    public const string DisableEnvironmentVariable = "GAME_NO_AUDIO";

    readonly OrderedRegistry<AudioSource> _sources = new();
    readonly HashSet<AudioMixer> _tracked = new();
    readonly HashSet<AudioMixer> _stepMixers = new();
    readonly HashSet<AudioMixerGroup> _soundingGroups = new();
    readonly List<AudioVoice> _voices = new();
    readonly List<AudioMixer> _mixerBuffer = new();
    EngineRuntime? _runtime;
    Action? _remove;
    IAudioBackend? _backend;

    public static AudioSystem Current => EngineRuntime.Current.GetService<AudioSystem>();

    /// <summary>"silent" or "device"; chosen on the first frame.</summary>
    public string BackendName => _backend?.Name ?? "none";

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _remove = runtime.AddPhaseHandler(FramePhase.Input, -900, Update);
    }

    internal void Register(AudioSource source)
    {
        _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>Keeps a mixer stepping (its transitions run even while nothing plays through it).</summary>
    internal void Track(AudioMixer mixer) => _tracked.Add(mixer);

    internal IReadOnlyList<AudioSource> Sources => _sources.Items;

    /// <summary>The live voices of every source now, in source order (a buffer reused by the next call).</summary>
    internal List<AudioVoice> Voices()
    {
        _voices.Clear();
        var sources = _sources.Items;
        for (int i = 0; i < sources.Count; i++) sources[i].AddLiveVoices(_voices);
        return _voices;
    }

    /// <summary>The mixers to step this frame (a set reused by the next call).</summary>
    internal HashSet<AudioMixer> Mixers()
    {
        _stepMixers.Clear();
        foreach (var m in _tracked) if (m) _stepMixers.Add(m);
        foreach (var s in _sources.Items)
        {
            var g = s.outputAudioMixerGroup;
            if (g != null) _stepMixers.Add(g!.audioMixer);
        }
        return _stepMixers;
    }

    void Update()
    {
        if (_runtime is null) return;
        double dt = _runtime.UnscaledDeltaTime;
        _backend ??= ChooseBackend();
        _backend.Advance(this, AudioListener.pause ? 0 : dt);
        var sources = _sources.Items;
        for (int i = 0; i < sources.Count; i++) sources[i].CollectEnded();

        _soundingGroups.Clear();
        foreach (var v in Voices())
        {
            var g = v.Source.outputAudioMixerGroup;
            if (g != null && v.Sounding && !v.Source.mute && v.Source.volume > 0) _soundingGroups.Add(g!);
        }
        _mixerBuffer.Clear();
        foreach (var m in Mixers()) _mixerBuffer.Add(m);
        _isSounding ??= IsSounding;
        foreach (var m in _mixerBuffer) m.Step((float)dt, _isSounding);
    }

    Func<AudioMixerGroup, bool>? _isSounding;

    bool IsSounding(AudioMixerGroup group)
    {
        foreach (var g in _soundingGroups)
            if (g.IsSelfOrDescendantOf(group)) return true;
        return false;
    }

    IAudioBackend ChooseBackend()
    {
        if (!Application.isHeadless && WindowHost.IsOpen && Environment.GetEnvironmentVariable(DisableEnvironmentVariable) != "1")
        {
            var device = RaylibAudioBackend.TryCreate();
            if (device is not null) return device;
        }
        return new SilentAudioBackend();
    }

    public void Dispose()
    {
        _remove?.Invoke();
        _backend?.Dispose();
        _backend = null;
        _sources.Clear();
        _tracked.Clear();
    }
}
