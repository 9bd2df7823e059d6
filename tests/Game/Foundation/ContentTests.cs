/*
 * Loads the shipped templates, fonts and sounds through Resources and checks that they work once
 * copied into a scene. Templates are loaded, instantiated and then looked at through their
 * components, with the recent log searched for problems. The log must be cleared before loading,
 * so that what it holds afterwards comes from the test itself.
 */
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.UI;
using Vesk.SoundVeskger;
using Xunit;

namespace Tests.Game.Foundation;

public class ContentTests
{
    [Theory]
    [InlineData("UIAlert")]
    [InlineData("BucksPuff")]
    [InlineData("GemsPuff")]
    [InlineData("Effects/Explosion")]
    [InlineData("Effects/Puff")]
    [InlineData("Effects/Sparkles")]
    [InlineData("Effects/Confetti")]
    [InlineData("Foundation/EffectFactory")]
    [InlineData("Foundation/SoundManager")]
    [InlineData("Foundation/Localization")]
    [InlineData("Foundation/TransitShade")]
    [InlineData("Foundation/UICamera")]
    public void Foundation_templates_build_and_wake_without_errors(string path)
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var template = Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        var copy = EngineObject.Instantiate(template!);
        // Two frames let the copy's components start and update, so errors raised there reach the
        // log too.
        ScreenScenes.Frames(rt, 2);
        Assert.True(copy != null);
        // Levels are compared by their order in the enum, so a logged exception ranked above Error
        // fails as well.
        Assert.DoesNotContain(Log.Recent, l => l.level >= LogLevel.Error);
    }

    [Fact]
    public void The_sound_manager_template_plays_music_and_named_effects_through_the_mixer()
    {
        var rt = EngineRuntime.Reset();
        Log.ClearRecent();
        var go = EngineObject.Instantiate(Resources.Load<GameObject>("Foundation/SoundManager")!);
        var manager = SoundVeskger.Instance!;
        Assert.NotNull(manager);
        manager.PlayMusic(SoundVeskger.GetClip("music/music_1"));
        Assert.True(manager.IsMusicPlaying());
        SoundPlayer.Instance!.Victory();
        Assert.True(manager._sfxSource!.isPlaying);
        // Checks that the source is wired to its own mixer group, not merely that it can play.
        Assert.Equal("SfxDuckAll", manager._duckAllSource!.outputAudioMixerGroup!.name);
        Assert.False(Log.Contains(LogLevel.Warning, "Can't find AudioMixer"));
    }

    [Fact]
    public void Copies_of_a_template_share_its_sprites_and_fonts()
    {
        var rt = EngineRuntime.Reset();
        var template = Resources.Load<GameObject>("BucksPuff")!;
        var copy = EngineObject.Instantiate(template);
        var sprite = copy.GetComponent<Image>()!.sprite;
        // Same object, not just an equal one: instantiating copies the components but must keep
        // references to shared assets.
        Assert.Same(template.GetComponent<Image>()!.sprite, sprite);
        var loc = EngineObject.Instantiate(Resources.Load<GameObject>("Foundation/Localization")!).GetComponent<LocalizationHelper>()!;
        Assert.Same(Font.Load("NotoSansArabic-Bold"), loc._arabicFont);
    }

    [Fact]
    public void Every_shipped_sound_loads()
    {
        var rt = EngineRuntime.Reset();
        // The list comes from the disk, so a new sound is tested without any change here.
        foreach (var file in Directory.GetFiles(Path.Combine(ContentPaths.Root, "sounds"), "*.wav", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Path.Combine(ContentPaths.Root, "sounds"), file).Replace('\\', '/');
            // Resource paths use forward slashes and have no extension; cutting four characters
            // turns "a/b.wav" into "a/b".
            var clip = Resources.Load<AudioClip>(rel[..^4]);
            Assert.NotNull(clip);
            Assert.True(clip!.length > 0.01f && clip.length < 20f, rel);
        }
    }
}
