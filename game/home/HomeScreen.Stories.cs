public sealed partial class HomeScreen
{
    public HashSet<MetaStoryType>? GetAvailableMetaStories() => HomeHandler.HouseRoomsHandler.GetAvailableMetaStories();

    public void PrepareBeforeStoryStarted(MetaStory? story)
    {
        IsUILocked = true;
        _needCheckMetaBubbleIgnoring = false;
        var joystick = Joystick.Instance;
        if (joystick != null) joystick.InterruptTouch();
        HideBaseUI();
        HomeSeams.StopHomeAI?.Invoke();
    }

    public void RestoreAfterStoryCompleted(MetaStory story)
    {
        if (HomeSeams.StoryTypeOf is { } typeOf) RestoreAfterStory(typeOf(story));
        else
        {
            IsUILocked = false;
            ShowBaseUIAfterStory();
        }
    }

    /// <summary>After a story: its room point (and star) when its room is reachable, then the hub UI comes back.</summary>
    public void RestoreAfterStory(MetaStoryType story)
    {
        IsUILocked = false;
        HomeHandler.HouseRoomsHandler.MetaStoryWasCompleted(story);
        WriteDayLabel();
        if (story == MetaStoryType.HouseDreamAndPurchase)
        {
            ShowNextDayBtn(false);
            if (_nextDayButtonEffect != null) _nextDayButtonEffect.StartEffect(-1f);
        }
        else
        {
            ShowBaseUIAfterStory();
            SoundPlayer.Instance?.Victory();
            if (_confetti != null) _confetti.Show();
            if (_albumBtn != null) HomeSeams.ShowStoryPhoto?.Invoke(story, _albumBtn.transform);
        }
        HomeSeams.StartHomeAI?.Invoke();
    }

    public void RestoreAfterStoryInterrupted(MetaStory story)
    {
        IsUILocked = false;
        _unlockRunning = false;
        ShowBaseUIAfterStory();
    }

    public void ShopStoryStepWasCompleted(MetaStory story) { }

    public void ShowShop(IPaidProduct paidProduct, Action<bool>? callback)
    {
        if (HomeSeams.ShowShop is { } show) show(paidProduct, bought => callback?.Invoke(bought));
        else callback?.Invoke(false);
    }

    public void RunScenario(MetaStoryStep.Data stepData, Action? callback = null)
    {
        if (HomeSeams.RunScenario is { } run) run(stepData, callback);
        else callback?.Invoke();
    }

    public void SkipScenario(MetaStoryStep.Data stepData) => HomeSeams.SkipScenario?.Invoke(stepData);

    public void UpdateMetaBubble(bool afterInterruption) { }
}
