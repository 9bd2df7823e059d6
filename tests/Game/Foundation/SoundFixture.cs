/*
 * Builds a SoundVeskger wired the way the game needs it: five audio sources on one object, each
 * routed to its own mixer group. The mixer is parsed anew for each fixture, so volumes changed in
 * one test do not reach the next. The helpers make silent clips, read the mixer's values and move
 * time on.
 */
using Engine;
using Engine.Audio;
using Engine.Content;
using Vesk.SoundVeskger;

namespace Tests.Game.Foundation;

/// <summary>A sound manager with its five sources and a fresh copy of the game's mixer.</summary>
sealed class SoundFixture
{
    public readonly SoundVeskger Manager;
    public readonly AudioMixer Mixer;
    public readonly AudioSource Music1, Music2, Sfx, DuckBgm, DuckAll;

    public SoundFixture(EngineRuntime rt, Action<SoundVeskger>? configure = null)
    {
        var path = ContentPaths.TryResolve("audio/AudioMixer.json")!;
        Mixer = AudioMixer.FromJson(File.ReadAllText(path), "AudioMixer")!;
        var go = new GameObject("Sound");
        // Waking is held back until the mixer and sources are assigned and configure has run, so
        // the manager wakes with its final settings.
        rt.BeginDeferredWake();
        Manager = go.AddComponent<SoundVeskger>();
        AudioSource Source(string group)
        {
            var s = go.AddComponent<AudioSource>();
            s.outputAudioMixerGroup = Mixer.FindGroup(group);
            return s;
        }
        Music1 = Source("Music1");
        Music2 = Source("Music2");
        Sfx = Source("SfxPlain");
        DuckBgm = Source("SfxDuckBgm");
        DuckAll = Source("SfxDuckAll");
        Manager._mixer = Mixer;
        Manager._musicSource1 = Music1;
        Manager._musicSource2 = Music2;
        Manager._sfxSource = Sfx;
        Manager._duckBgmSource = DuckBgm;
        Manager._duckAllSource = DuckAll;
        configure?.Invoke(Manager);
        rt.EndDeferredWake();
    }

    /// <summary>
    /// Makes a silent clip; 0.05 s gives 1102 samples, as the fraction is cut off.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 1f) =>
        AudioClip.Create(name, new float[(int)(22050 * seconds)], 22050);

    public float Db(string parameter)
    {
        Mixer.GetFloat(parameter, out var db);
        return db;
    }

    /// <summary>
    /// The group name must exist in the mixer.
    /// </summary>
    public GroupLevels Levels(string group) => Mixer.GetGroupLevels(Mixer.FindGroup(group)!);

    public static void Run(EngineRuntime rt, float seconds)
    {
        // Rounds to whole frames, so 0.6 s is 36 ticks.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) rt.Tick(1 / 60f);
    }
}
