/*
 * Sets the HUD up for a new level and clears it after completion. Loading resets the per-level
 * state before showing a set of elements, smaller on level 1; completion hides most elements at
 * once and the progress widget a second later. Both paths share _progressHideDelay, which must be
 * cancelled before the next use.
 */
using Engine;
using Engine.Tweens;

public partial class HUDManager
{
    public const HUDElementType FirstLevelElements =
        HUDElementType.DayText | HUDElementType.PerfectBase | HUDElementType.Hints | HUDElementType.InteractionElements;
    public const HUDElementType CompletionHiddenAtOnce = HUDElementType.PauseButton | HUDElementType.DayText |
        HUDElementType.PerfectBase | HUDElementType.Hints | HUDElementType.InteractionElements | HUDElementType.SkipLevel;

    Sequence? _progressHideDelay;

    static bool IsFirstLevelOfList() => Record.GetCurrentLevel().Level == 1;

    void OnNewLevelSceneLoaded()
    {
        ResetSkipOffer();
        // A flag left set by the previous level would keep the random praise silent in this one.
        _isPerfectActive = false;
        _previousProgress = 0;
        // Otherwise a level loaded within a second of the last completion would lose its progress
        // widget when the old delay fires.
        TweenPresets.TryKill(ref _progressHideDelay);
        UpdateWaterProgress(1f, false, 0f);
        UpdateFireProgress(1f, false, 0f);
        FillDayText();

        var first = IsFirstLevelOfList();
        var set = first ? FirstLevelElements : HUDElementType.IngameAll;
        UpdateUIElementsContent(set);
        ShowUI(set, true);

        var quest = FindObjectOfType<ILevelQuestInfo>();
        // When no announcement can be shown, the event is raised at once, so listeners get their
        // signal either way.
        if (quest is not null && CheatMenu.DebugUIAnnouncer && !first && _levelAnnouncer != null)
            _levelAnnouncer.Show(quest.LevelNumber, quest.LevelDescription, () => LevelAnnouncerHiden?.Invoke(), true);
        else LevelAnnouncerHiden?.Invoke();
    }

    void OnSceneCompleted()
    {
        _levelInProgress = false;
        SetTutorialText("", 0f);
        HideUI(CompletionHiddenAtOnce);
        TweenPresets.TryKill(ref _progressHideDelay);
        _progressHideDelay = Tweens.Delay(1f, () =>
        {
            _progressHideDelay = null;
            HideUI(HUDElementType.ProgressBase);
        }).SetTarget(this);
    }
}
