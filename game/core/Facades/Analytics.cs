/*
 * Turns game events into calls on the publisher kit, which does the sending. Funnel steps go out
 * as one custom event, with step numbers looked up by level in three tables. Level start,
 * completion and failure are tied together by LastTrackedDay in the saved record: a start sets it,
 * a completion must match it and a failure moves it off the day. Money, item and offer reports
 * keep no state here.
 */
using Engine.Platform;

/// <summary>The analytics facade over the publisher kit: funnel steps, level events, money and items.</summary>
public static class Analytics
{
    public const string TutorialEventName = "tutor_step";
    public const string StartLoadingEventDescription = "start_loading";
    public const string FinishLoadingEventDescription = "finish_loading";
    public const bool IsDebugEnable = false;

    /// <summary>
    /// The three tables share one run of step numbers: completing level 1 sends 17, going home from
    /// it 18, starting level 2 sends 21. A level missing from a table sends no step.
    /// </summary>
    static readonly Dictionary<int, int> _eventStepByStartLevel = new() { [2] = 21, [3] = 28, [4] = 34, [5] = 39 };
    static readonly Dictionary<int, int> _eventStepByCompleteLevel = new() { [1] = 17, [3] = 33 };
    static readonly Dictionary<int, int> _goHomeEventStepLevel = new() { [1] = 18, [2] = 27 };

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    /// <summary>A custom event with a number (and 0) and a text.</summary>
    public static void TrackEvent(string eventName, int eventParam1, string eventParam2) =>
        PublisherKit.SendCustomEvent(eventName, eventParam1, 0, eventParam2);

    public static void TrackTutorialEvent(int step, string stepDescription, bool onlyForFirstLaunch)
    {
        if (onlyForFirstLaunch && !Record.IsFirstLoad) return;
        TrackEvent(TutorialEventName, step, stepDescription);
    }

    /// <summary>Level started, once per day played (again after a failure); level is the list position.</summary>
    public static void TrackLevelStarted(int level)
    {
        var record = Record;
        var day = record.DayToPlay;
        // With day 5 and LastTrackedDay 4, the start is sent and 5 stored; a restart then finds 5
        // and sends nothing.
        if (day != record.LastTrackedDay)
        {
            record.LastTrackedDay = day;
            PublisherKit.LevelStarted(day);
        }
        // Outside the day check, so the funnel step is repeated each time the level is loaded.
        if (_eventStepByStartLevel.TryGetValue(level, out var step)) TrackEvent(TutorialEventName, step, "");
    }

    /// <summary>Level completed, only for the day that was started.</summary>
    public static void TrackLevelCompleted(int level)
    {
        var record = Record;
        var day = record.DayToPlay;
        // After a failure the stored day no longer matches, so a completion is reported only once
        // a new start has been tracked.
        if (day == record.LastTrackedDay) PublisherKit.LevelCompleted(day, 0);
        if (_eventStepByCompleteLevel.TryGetValue(level, out var step)) TrackEvent(TutorialEventName, step, "");
    }

    /// <summary>Level failed; the day will report its start again.</summary>
    public static void TrackLevelFailed()
    {
        var record = Record;
        PublisherKit.LevelFailed(record.DayToPlay, 0);
        // Any value other than the current day would reopen the start report; 5 becomes 4 here,
        // and the next start sends day 5 again.
        record.LastTrackedDay -= 1;
    }

    public static void TrackTutorialGoHome(int level)
    {
        if (_goHomeEventStepLevel.TryGetValue(level, out var step)) TrackEvent(TutorialEventName, step, "");
    }

    public static void TrackSoftCurrencyIncome(int amount, int balance, string placement) =>
        PublisherKit.SoftCurrencyIncome(amount, balance, placement);

    public static void TrackSoftCurrencyOutcome(int amount, int balance, string placement) =>
        PublisherKit.SoftCurrencyOutcome(amount, balance, placement);

    /// <summary>
    /// The source is cast by number, so renumbering TollexItemSource changes what the kit receives.
    /// </summary>
    public static void TrackItem(string id, string category, int count, TollexItemSource source) =>
        PublisherKit.ItemBought(id, category, count, (ItemSource)(int)source);

    public static void TrackRewardedOffer(string placement) => PublisherKit.RewardedOfferShown(placement);
}
