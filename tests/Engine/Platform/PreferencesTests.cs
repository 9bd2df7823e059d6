/*
 * Checks that preferences reach the disk when they should and that a failed write or damaged file
 * does not lose earlier data. Values are set in memory, written by Save, the end of a frame or
 * shutdown, and then checked after Reload, which discards memory and reads the file again.
 * TempDataDir gives each test an empty folder, so file checks see only that test's work.
 */
using Engine;
using Engine.Platform;
using Xunit;

namespace Tests.Engine.Platform;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_reload_once_saved()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        Preferences.SetString("GameStatistics", "{\"Day\":4}");
        Preferences.SetInt("Music", 1);
        Preferences.SetString("Gone", "x");
        Preferences.DeleteKey("Gone");
        Preferences.Save();

        Preferences.Reload();
        Assert.Equal("{\"Day\":4}", Preferences.GetString("GameStatistics"));
        Assert.Equal(1, Preferences.GetInt("Music"));
        Assert.False(Preferences.HasKey("Gone"));
        Assert.Equal("fallback", Preferences.GetString("Gone", "fallback"));
        // The key holds a string, so reading it as an int gives the caller's default instead of
        // throwing.
        Assert.Equal(7, Preferences.GetInt("GameStatistics", 7));
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_the_frame()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        Preferences.SetString("GameStatistics", "a");
        // Setting a value only changes memory; the file appears with the tick below.
        Assert.False(File.Exists(Preferences.Store.FilePath));

        rt.Tick(1 / 60f);
        Assert.True(File.Exists(Preferences.Store.FilePath));
        Preferences.Reload();
        Assert.Equal("a", Preferences.GetString("GameStatistics"));
    }

    [Fact]
    public void Changes_are_written_at_teardown()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        Preferences.SetString("GameStatistics", "b");
        // No tick has run since the change, so shutdown itself must write it.
        rt.Shutdown();
        Preferences.Reload();
        Assert.Equal("b", Preferences.GetString("GameStatistics"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_keeps_the_previous_record()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        Preferences.SetString("GameStatistics", "old");
        Preferences.Save();

        Preferences.SetString("GameStatistics", "new");
        // Makes the step that puts the finished temp file in place of the store fail, after the
        // temp file has been written.
        Preferences.Store.ReplaceOverride = (_, _) => throw new IOException("power lost");
        // Save does not throw on an IOException; the failure shows only in the log.
        Preferences.Save();

        Assert.True(Log.Contains(LogLevel.Error, "could not be saved"));
        Assert.True(File.Exists(Preferences.Store.TempPath), "the half-done write stays behind as a stray temp file");
        Preferences.Reload();
        Assert.Equal("old", Preferences.GetString("GameStatistics"));

        // The next successful write replaces the store and the stray file.
        Preferences.SetString("GameStatistics", "newer");
        // The override was not cleared by hand, so this save can succeed only because Reload
        // leaves none in force.
        Preferences.Save();
        Preferences.Reload();
        Assert.Equal("newer", Preferences.GetString("GameStatistics"));
        Assert.False(File.Exists(Preferences.Store.TempPath));
    }

    [Fact]
    public void A_failed_automatic_write_is_not_retried_every_frame()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        Preferences.SetString("k", "v");
        Preferences.Store.ReplaceOverride = (_, _) => throw new IOException("disk full");
        // Five frames with the same unsaved change must log one error, not five.
        for (int i = 0; i < 5; i++) rt.Tick(1 / 60f);
        Assert.Equal(1, Log.Recent.Count(l => l.level == LogLevel.Error && l.text.Contains("could not be saved")));

        Preferences.Store.ReplaceOverride = null;
        // A new change is what makes the kit try an automatic write again. The override is cleared
        // by hand above because no Reload comes between.
        Preferences.SetString("k", "w");
        rt.Tick(1 / 60f);
        Preferences.Reload();
        Assert.Equal("w", Preferences.GetString("k"));
    }

    /// <summary>
    /// Covers broken syntax as well as valid JSON whose root is an array rather than an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void An_unreadable_store_is_kept_aside_not_deleted(string content)
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        File.WriteAllText(data.PathOf(PreferencesStore.FileName), content);

        // TempDataDir already loaded preferences before this file existed, so it has to be read
        // explicitly.
        Preferences.Reload();

        Assert.False(Preferences.HasKey("GameStatistics"));
        Assert.True(Log.Contains(LogLevel.Error, "unreadable"));
        var aside = Directory.GetFiles(data.Dir, PreferencesStore.FileName + ".broken-*");
        Assert.Single(aside);
        // The copy set aside must hold the exact text, so that the data can still be recovered by
        // hand.
        Assert.Equal(content, File.ReadAllText(aside[0]));

        Preferences.SetString("GameStatistics", "fresh");
        Preferences.Save();
        Preferences.Reload();
        Assert.Equal("fresh", Preferences.GetString("GameStatistics"));
        // Still one copy: the fresh store loads normally and is not set aside in turn.
        Assert.Single(Directory.GetFiles(data.Dir, PreferencesStore.FileName + ".broken-*"));
    }

    [Fact]
    public void A_stray_temp_file_beside_the_store_is_ignored()
    {
        var rt = EngineRuntime.Reset();
        using var data = new TempDataDir();
        File.WriteAllText(data.PathOf(PreferencesStore.FileName), "{\"GameStatistics\":\"kept\"}");
        // Cut off in the middle of a key, as an interrupted write would leave it; only the
        // complete store may be read.
        File.WriteAllText(data.PathOf(PreferencesStore.FileName + PreferencesStore.TempSuffix), "{\"GameStat");

        Preferences.Reload();
        Assert.Equal("kept", Preferences.GetString("GameStatistics"));
    }
}
