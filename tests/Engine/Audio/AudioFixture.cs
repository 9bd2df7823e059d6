/*
 * Gives audio tests a mixer, silent clips, ready sources and a way to advance time. A test
 * normally resets the runtime and the listener, builds a source with Source and Clip, and then
 * drives it with RunFor, whose short ticks set how finely playback can be timed.
 */
using Engine;
using Engine.Audio;

namespace Tests.Engine.Audio;

/// <summary>Shared pieces of the audio cases: a small mixer, generated clips and a frame driver.</summary>
public static class AudioFixture
{
    /// <summary>
    /// Names tie the parts together: parents, duck targets, exposed parameters and snapshots refer
    /// to groups by name, so renaming a group means changing them all. Music1 and Music2 each name
    /// both a group and a snapshot.
    /// </summary>
    public const string MixerJson = """
    {
      "groups": [
        { "name": "Master" },
        { "name": "Bgm", "parent": "Master" },
        { "name": "Music1", "parent": "Bgm" },
        { "name": "Music2", "parent": "Bgm" },
        { "name": "Sfx", "parent": "Master" },
        { "name": "SfxPlain", "parent": "Sfx" },
        { "name": "DuckBgm", "parent": "Sfx", "duck": { "targets": ["Bgm"], "amountDb": -10, "attack": 0.1, "release": 0.5 } },
        { "name": "DuckAll", "parent": "Sfx", "duck": { "targets": ["Bgm", "SfxPlain", "Sfx"], "amountDb": -20, "attack": 0.1, "release": 0.5 } }
      ],
      "exposed": [
        { "name": "MasterVolume", "group": "Master" },
        { "name": "BgmVolume", "group": "Bgm" },
        { "name": "SfxVolume", "group": "Sfx", "property": "volume" },
        { "name": "MusicCutoff", "group": "Music1", "property": "lowpass" }
      ],
      "snapshots": [
        { "name": "Music1", "groups": { "Music1": { "volume": 0 }, "Music2": { "volume": -80 } } },
        { "name": "Music2", "groups": { "Music1": { "volume": -80 }, "Music2": { "volume": 0 } } },
        { "name": "Music1Lowpass", "groups": { "Music1": { "volume": 0, "lowpass": 700 }, "Music2": { "volume": -80 } } },
        { "name": "Music2Lowpass", "groups": { "Music1": { "volume": -80 }, "Music2": { "volume": 0, "lowpass": 700 } } }
      ],
      "startSnapshot": "Music1"
    }
    """;

    /// <summary>
    /// Parses a new mixer on each call, so tests do not share its state, and throws at once if the
    /// JSON gives none.
    /// </summary>
    public static AudioMixer Mixer() => AudioMixer.FromJson(MixerJson, "TestMixer") ?? throw new InvalidOperationException("mixer");

    /// <summary>A silent mono clip of the given length at 1 kHz (enough to keep time).</summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)MathF.Round(seconds * 1000)], 1000);

    public static void RunFor(EngineRuntime rt, float seconds, float dt = 0.01f)
    {
        // Rounds to whole ticks, so a float quotient just below 55 still gives 55.
        var n = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < n; i++) rt.Tick(dt);
    }

    /// <summary>An enabled source on a new object; its clip is set before it wakes.</summary>
    public static AudioSource Source(AudioClip? clip = null, bool playOnAwake = false, AudioMixerGroup? output = null, bool loop = false)
    {
        var go = new GameObject("Speaker");
        // The object is inactive while the source is set up, because waking is what reads
        // playOnAwake; on an active object the source would wake before it had a clip.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.playOnAwake = playOnAwake;
        s.outputAudioMixerGroup = output;
        s.loop = loop;
        go.SetActive(true);
        return s;
    }

    /// <summary>
    /// Pause and volume are static, so a value left by one test would carry over into the next.
    /// </summary>
    public static void ResetListener()
    {
        AudioListener.pause = false;
        AudioListener.volume = 1f;
    }
}
