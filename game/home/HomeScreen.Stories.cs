/*
 * Carries out the hub's side of a story: clearing the screen before it, serving its shop and
 * scenario steps, and restoring the hub afterwards. PrepareBeforeStoryStarted locks the UI and
 * stops the AI; RestoreAfterStory or RestoreAfterStoryInterrupted releases both. In between,
 * ShowShop opens the picker and RunScenario passes a step to the scenario player, each taking a
 * callback for the result. HouseDreamAndPurchase ends by leading the player to the next-day
 * button, while other stories bring back the whole hub with confetti and an album photo.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

public sealed partial class HomeScreen
{
    public const string UnlockAreaMessageKey = "unlock_area_message_key";

    public ParticleSystem? _heartParticle;
    bool _disableMetaBubble;

    public HashSet<MetaStoryType>? GetAvailableMetaStories() => HomeHandler.HouseRoomsHandler.GetAvailableMetaStories();

    /// <summary>Before a story (none when the bar reaches a room whose unlock story will start): the hub UI goes.</summary>
    public void PrepareBeforeStoryStarted(MetaStory? story)
    {
        IsUILocked = true;
        // PrepareBeforeNextDay records the bubble as ignored only while this flag is true, so once
        // a story has started the visit no longer counts as ignoring it.
        _needCheckMetaBubbleIgnoring = false;
        var joystick = Joystick.Instance;
        // Cuts off a touch still held on the joystick, so that it does not carry on into the
        // story.
        if (joystick != null) joystick.InterruptTouch();
        InternalSetButtonsActive(ActiveRoom, false, true);
        if (skinElementsHandler != null && skinElementsHandler.gameObject.activeSelf) ForceHideSkinElementsHandler();
        // A story the bar or the zones start may come while a screen of the hub's buttons covers the house.
        UIScreenLayout.FindScreen<WardrobeScreen>()?.Dismiss();
        UIScreenLayout.FindScreen<AlbumScreen>()?.Dismiss();
        HideElementsSwitcher();
        HideLookShopBtn();
        HideAlbumBtn();
        HideNextDayBtn();
        // A Friend story keeps the meta bubble; any other type, or no story at all, hides it.
        if (story == null || story.StoryType != MetaStoryType.Friend) HideMetaBubble();
        HideMetaExtraBubble();
        HUDManager.Instance?.HideUI(AfterStoryElements);
        AIModule.StopAll();
    }

    public void RestoreAfterStoryCompleted(MetaStory story) => RestoreAfterStory(story.StoryType);

    /// <summary>After a story: happy emoji, its room point (and star), then the hub UI, celebration and photo.</summary>
    public void RestoreAfterStory(MetaStoryType story)
    {
        IsUILocked = false;
        _disableMetaBubble = story == MetaStoryType.HouseDreamAndPurchase;
        if (GetComponent<ObjectsEmojiHandler>() is { } emoji) emoji.ShowCharactersEmoji();
        HomeHandler.HouseRoomsHandler.MetaStoryWasCompleted(story);
        // Completing the first story turns the job prompt into a day number, so the label is
        // written again after the completion is handled.
        WriteDayLabel();
        // The first story brings back only the day button, and the blocker steers the player to
        // it; the rest of the hub UI is not restored in this branch.
        if (story == MetaStoryType.HouseDreamAndPurchase)
        {
            ShowNextDayBtn(false);
            if (_nextDayButtonEffect != null) _nextDayButtonEffect.StartEffect(-1f);
            if (_nextDayButton != null)
            {
                if (TutorialBlocker.Instance is { } blocker)
                    blocker.Show(_nextDayButton, _nextDayButton.transform, 0, TutorialType.None, null, false, true, null);
                var button = _nextDayButton;
                void Once()
                {
                    // The listener removes itself on its first click, so the tutorial event is
                    // sent once even if the button is clicked again.
                    button.onClick.RemoveListener(Once);
                    Analytics.TrackTutorialEvent(8, "", false);
                }
                button.onClick.AddListener(Once);
            }
        }
        else
        {
            ShowBaseUIAfterStory();
            SoundPlayer.Instance?.Victory();
            if (_confetti != null) _confetti.Show();
            if (story == MetaStoryType.Friend)
            {
                var bar = _unlockRoomsProgressBar != null ? _unlockRoomsProgressBar.transform as RectTransform : null;
                var highlighter = Home.UI.TutorialRectHighlighter.Instance;
                // The photo follows when the highlighter calls back; if the highlighter or the bar
                // is absent it is scheduled directly, so the Friend story still gets its photo.
                if (highlighter != null && bar != null)
                    highlighter.Show(new Home.UI.TutorialRectHighlighter.ShowOptions
                    {
                        Target = bar, Padding = 30f, Margin = 50f, TextKey = UnlockAreaMessageKey,
                        Callback = () => TryShowMetaStoryPhoto(MetaStoryType.Friend, 0.5f),
                    });
                else TryShowMetaStoryPhoto(MetaStoryType.Friend, 0.5f);
            }
            else TryShowMetaStoryPhoto(story, 2f);
        }
        AIModule.StartAll();
    }

    /// <summary>
    /// An interrupted story gives no room point, emoji, confetti or photo: the hub is only
    /// unlocked, shown again and its AI restarted.
    /// </summary>
    public void RestoreAfterStoryInterrupted(MetaStory story)
    {
        IsUILocked = false;
        ShowBaseUIAfterStory();
        AIModule.StartAll();
    }

    /// <summary>A finished shop step: hearts over the girl, and both she and the hero cheer.</summary>
    public void ShopStoryStepWasCompleted(MetaStory story)
    {
        if (story.StoryType == MetaStoryType.HouseDreamAndPurchase) return;
        var registry = HomeLevelObjects.Current;
        var girl = registry != null ? registry.GirlCharacter : null;
        if (girl == null) return;
        if (_heartParticle != null)
        {
            // Places the hearts 1.7 units above the girl's own position before playing them.
            _heartParticle.transform.position = girl.transform.position + new Vector3(0f, 1.7f, 0f);
            _heartParticle.Play();
        }
        if (girl is IPositiveReacting g) g.SetPositiveReactionAnimation();
        // The registry cannot be null here, because a girl was found through it.
        if (registry!.PlayerCharacter is IPositiveReacting h) h.SetPositiveReactionAnimation();
    }

    /// <summary>A story's shop step: the picker for its set (its meta button, or a temporary one), reported once.</summary>
    public void ShowShop(IPaidProduct paidProduct, Action<bool>? callback)
    {
        _purchaseProductCallback = callback;
        // A house type missing from the settings maps to RoomType.None, which skips the lookup of
        // existing buttons and leads to a temporary one.
        var room = Settings.RoomTypes.TryGetValue(paidProduct.HouseType, out var r) ? r : RoomType.None;
        if (room != RoomType.None && _metaProductSetSelectionButtons.TryGetValue(room, out var list) &&
            list.Any(b => b != null && b.HouseType == paidProduct.HouseType))
        {
            ShowButtonItemsWithPaidProduct(paidProduct);
            return;
        }
        // The previous temporary button goes first, so the field never loses track of one still in
        // the scene.
        DestroyActiveMetaButton();
        _activeMetaProductSetSelectionButton = HomeHandler.HousePartsHandler.Create(paidProduct.HouseType, room, null, ShowButtonItems);
        ShowButtonItemsWithPaidProduct(paidProduct);
    }

    public void RunScenario(MetaStoryStep.Data stepData, Action? callback = null)
    {
        if (ScenariosManager is { } runner) runner.RunScenario(stepData, callback);
        else
        {
            // Without a runner the callback is still invoked, so the story can go on instead of
            // waiting for a scenario that will not play.
            Log.Error($"No scenario runner in the home scene; scenario '{stepData.Id}' is passed over");
            callback?.Invoke();
        }
    }

    public void SkipScenario(MetaStoryStep.Data stepData) => ScenariosManager?.SkipScenario(stepData);

    /// <summary>Flies the story's album photo into the album button after the delay; after the friend, points at the day button.</summary>
    public void TryShowMetaStoryPhoto(MetaStoryType type, float preDelay)
    {
        var entry = Settings.MetaAlbumSettings.FirstOrDefault(e => e != null && e.MetaStoryType == type);
        // A story with no album entry, or a hub without an album button, ends here with no photo
        // and no pointer to the day button.
        if (entry == null || _albumBtn == null) return;
        var album = _albumBtn.transform;
        Tweens.Delay(preDelay, () =>
        {
            // The screen may be destroyed during the delay; the tween's id lets OnDestroy kill it,
            // and this check stops a callback that still arrives.
            if (!this) return;
            MetaStoryPhoto.Create(entry, album, type == MetaStoryType.Friend ? PointAtNextDayButton : null);
        }).SetId(this);
    }

    void PointAtNextDayButton()
    {
        // Runs after the photo, so the screen, button and blocker are checked again at that
        // moment.
        if (!this || _nextDayButton == null || TutorialBlocker.Instance is not { } blocker) return;
        blocker.Show(_nextDayButton, _nextDayButton.transform, 0, TutorialType.None, null, false, false, _nextDayButton.transform.parent);
    }
}
