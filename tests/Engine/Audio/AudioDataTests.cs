/*
 * Checks audio through real content loading. One test writes a mixer, a scene and a WAV to
 * temporary content and expects the loaded AudioSource to have its references resolved and to be
 * playing; the other loads each sound file of the game and reports the log for one that fails.
 */
using Engine;
using Engine.Audio;
using Engine.Content;
using Tests.Engine.Core;
using Xunit;

namespace Tests.Engine.Audio;

public class AudioDataTests
{
    [Fact]
    public void A_source_from_scene_data_gets_its_clip_and_group_by_path_and_plays_on_awake()
    {
        var rt = EngineRuntime.Reset();
        AudioFixture.ResetListener();
        using var content = new TempContent(
            ("audio/AudioMixer.json", AudioFixture.MixerJson),
            ("scenes/Speakers.json", """
            { "objects": [ { "name": "Music", "components": [
                { "type": "AudioSource", "_clip": "music/theme", "_outputAudioMixerGroup": "AudioMixer/Music1", "_loop": true, "_volume": 0.5 } ] } ] }
            """));
        Directory.CreateDirectory(Path.Combine(content.Dir, "sounds/music"));
        File.WriteAllBytes(Path.Combine(content.Dir, "sounds/music/theme.wav"), WavCodec.Encode16(AudioSynth.Tone(220f, 0.5f, rate: 8000), 8000, 1));

        var scene = rt.Scenes.LoadSceneImmediate("Speakers");
        var source = scene!.GetRootGameObjects()[0].GetComponent<AudioSource>()!;
        Assert.Equal("theme", source.clip!.name);
        Assert.Equal("Music1", source.outputAudioMixerGroup!.name);
        // The group must belong to the very mixer that Resources hands out, so that changes made
        // through either reach the same object.
        Assert.Same(Resources.Load<AudioMixer>("AudioMixer"), source.outputAudioMixerGroup.audioMixer);
        Assert.Equal(0.5f, source.volume);
        Assert.True(source.loop);
        Assert.True(source.isPlaying);
        // The clip lasts 0.5 s, so still playing after 1.2 s proves that it loops.
        AudioFixture.RunFor(rt, 1.2f);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Every_sound_of_the_game_loads()
    {
        var rt = EngineRuntime.Reset();
        // Emptying the cache makes the loads below read the files instead of returning clips kept
        // from earlier tests.
        Resources.ClearCache();
        var files = Resources.List(AudioContent.SoundsFolder, ".wav").Concat(Resources.List(AudioContent.SoundsFolder, ".ogg")).ToList();
        Log.ClearRecent();
        foreach (var file in files)
        {
            // Cuts off the folder with its slash and then the extension: sounds/music/theme.wav
            // becomes music/theme, the form Resources expects.
            var path = file[(AudioContent.SoundsFolder.Length + 1)..];
            path = path[..path.LastIndexOf('.')];
            var clip = Resources.Load<AudioClip>(path);
            Assert.True(clip != null, $"{file}: {string.Join("; ", Log.Recent.Select(l => l.text))}");
            Assert.True(clip!.length > 0.01f, file);
        }
        Resources.ClearCache();
    }
}
