using Engine;
using Engine.Platform;

namespace Tests.Game.Core;

/// <summary>
/// One test's private data folder, fresh kits and switches, and optionally its own configuration.
/// Created right after <c>EngineRuntime.Reset()</c>; on dispose the runtime is torn down inside the folder.
/// </summary>
public sealed class CoreScope : IDisposable
{
    readonly string _previousDataPath;

    public CoreScope(GameSettings? settings = null)
    {
        _previousDataPath = Application.persistentDataPath;
        DataDir = Path.Combine(Path.GetTempPath(), "core-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Application.persistentDataPath = DataDir;
        Preferences.Reload();
        PublisherKit.Reset();
        AdsKit.Reset();
        CheatMenu.UnlockAllContent = false;
        CoreSeams.MuteMusic = null;
        CoreSeams.MuteSfx = null;
        Brantor.VibrationManager.IsEnabled = true;
        CoreSeams.SetTouchActive = null;
        TollexGameConfig.Use(null);
        Log.ClearRecent();
        if (settings is not null) GameSettings.Use(settings);
    }

    public string DataDir { get; }

    public static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    /// <summary>Ends the run (writing as a teardown does) and starts a new one in the same folder.</summary>
    public static EngineRuntime Restart(GameSettings? settings = null)
    {
        var rt = EngineRuntime.Reset();
        Preferences.Reload();
        if (settings is not null) GameSettings.Use(settings);
        return rt;
    }

    /// <summary>Runs 60 frames a second for the given seconds of frame time.</summary>
    public static void Frames(EngineRuntime rt, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f) rt.Tick(1 / 60f);
    }

    /// <summary>A configuration with levels "L1".."Ln" and the given first repeat level.</summary>
    public static GameSettings Levels(int count, int minLevelToRepeat = 10)
    {
        var s = new GameSettings();
        for (var i = 1; i <= count; i++) s._levels.Add(new GameSettings.LevelDescriptor { _scene = "L" + i });
        s._minLevelToRepeat = minLevelToRepeat;
        return s;
    }

    public IReadOnlyList<AnalyticsEvent> Events(string name) => PublisherKit.SentEvents.Where(e => e.Name == name).ToList();

    public void Dispose()
    {
        EngineRuntime.Reset();
        Preferences.Reload();
        Application.persistentDataPath = _previousDataPath;
        Preferences.Reload();
        PublisherKit.Reset();
        AdsKit.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
