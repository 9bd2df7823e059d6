using Engine;
using Engine.Platform;
using Game;
using Tests.Game.Core;

namespace Tests.Game.Flow;

/// <summary>Stands in for a level's quest: the day banner reads it.</summary>
public sealed class FlowTestQuest : Behaviour, ILevelQuestInfo
{
    public int LevelNumber => GameDataSingleton<GameStatistics>.Instance.Day;
    public string LevelDescription => "flow_test_quest_key";
}

/// <summary>
/// Boots the real boot scene with test levels "FlowL1".."FlowLn" (each a quest stand-in) and drives the flow.
/// </summary>
public sealed class FlowRun : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly CoreScope _scope;

    public EngineRuntime Rt { get; }
    public GameSettings Settings { get; }
    public List<string> FlowEvents { get; } = new();
    public GameState Flow => GameState.Instance!;
    public HUDManager Hud => HUDManager.Instance!;
    public static GameStatistics Record => CoreScope.Record;

    public FlowRun(EngineRuntime rt, int levels = 3, Action<GameSettings>? configure = null)
    {
        Rt = rt;
        Settings = new GameSettings();
        for (var i = 1; i <= levels; i++) Settings._levels.Add(new GameSettings.LevelDescriptor { _scene = "FlowL" + i });
        Settings._minLevelToRepeat = 1;
        Settings._levelRewartSettings._startReward = new GameSettings.LevelReward { _fromLevel = 1, _moneyReward = 100 };
        Settings._levelRewartSettings._increaseRewardInterval = 1;
        Settings._levelRewartSettings._increaseMoneyRewardValue = 10;
        Settings._backgroundColorSettings._colors.Add(Color.white);
        configure?.Invoke(Settings);
        _scope = new CoreScope(Settings);
        // Advertisements between days stay short.
        AdsKit.AdDurationSeconds = 0.1f;
        for (var i = 1; i <= levels; i++)
            SceneSources.RegisterBuilder("FlowL" + i, _ => new GameObject("Quest").AddComponent<FlowTestQuest>());
    }

    public IReadOnlyList<AnalyticsEvent> Events(string name) => _scope.Events(name);

    /// <summary>Loads the boot scene and runs until the hub stands (the splash may still be closing).</summary>
    public HomeScreen Boot()
    {
        GameBoot.StartScene = GameBoot.BootScene;
        GameBoot.Boot(Rt);
        var flow = Flow;
        flow.SceneCompleted += () => FlowEvents.Add("completed");
        flow.NewLevelSceneLoaded += () => FlowEvents.Add("loaded");
        flow.SessionStateUpdated += v => FlowEvents.Add("session " + v);
        return Until(OpenHub, 5f, "the hub");
    }

    public static T? Find<T>() where T : class => UIScreenLayout.FindScreen<T>();

    /// <summary>The open hub that is not closing.</summary>
    public static HomeScreen? OpenHub() => Find<HomeScreen>() is { IsClosing: false } h ? h : null;

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) Rt.Tick(Frame);
    }

    /// <summary>Ticks until the probe gives a value; fails after the time limit.</summary>
    public T Until<T>(Func<T?> probe, float seconds, string what) where T : class
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (probe() is { } v) return v;
            Rt.Tick(Frame);
        }
        return probe() ?? throw new Xunit.Sdk.XunitException($"{what} did not appear within {seconds} s");
    }

    public void UntilTrue(Func<bool> probe, float seconds, string what) =>
        Until(() => probe() ? "" : null, seconds, what);

    /// <summary>From the hub to the loaded level of the day.</summary>
    public GameScene PlayNextDay()
    {
        var home = Until(OpenHub, 5f, "the hub");
        var loads = FlowEvents.Count(e => e == "loaded");
        home.NextDay();
        UntilTrue(() => FlowEvents.Count(e => e == "loaded") > loads, 6f, "the level start");
        return Flow.LoadedScene!;
    }

    /// <summary>Completes the level and collects the pay; back at the hub.</summary>
    public HomeScreen CompleteAndCollect()
    {
        Flow.CompleteScene(0f);
        var result = Until(Find<ResultScreen>, 3f, "the result screen");
        Seconds(0.5f);
        result.Collect();
        return Until(OpenHub, 10f, "the hub after the result");
    }

    public void Dispose()
    {
        _scope.Dispose();
        GameBoot.StartScene = GameBoot.BootScene;
    }
}
