/*
 * Shows and hides the hub's controls by tweening their scale to 1 or 0. Reveal, started by
 * OnLoaded, brings them in one after another, while StartIdle starts the AI a frame later. The
 * Show and Hide methods also serve stories, with ShowBaseUIAfterStory restoring the group in one
 * call. Tweens carry the screen as their id, except the album button's, which carry the button, so
 * OnDestroy kills both ids.
 */
using System.Collections;
using Engine;
using Engine.Tweens;

public sealed partial class HomeScreen
{
    IEnumerator StartIdle()
    {
        yield return null;
        AIModule.StartAll();
    }

    IEnumerator Reveal()
    {
        // An active story ends the reveal before anything shows; the restore methods bring the
        // buttons back when it ends.
        if (Meta.IsStoryActive) yield break;
        // At level 4 the switcher stays inactive, as Awake left it, and its 0.1 s wait is skipped;
        // at level 5 it is activated before it is scaled.
        if (Record.GetCurrentLevel().Level >= AvailabilityElementsSwitcherMinLevelsCount)
        {
            yield return new WaitForSecondsRealtime(0.1f);
            if (_availableElementsSwitcher != null) _availableElementsSwitcher.gameObject.SetActive(true);
            ShowElementsSwitcher();
        }
        if (Settings.IsZonesEnabled && HUDManager.Instance is { } hud && hud.StarsCounter != null)
        {
            PopIn(hud.StarsCounter.transform, true);
            yield return new WaitForSecondsRealtime(0.1f);
        }
        yield return new WaitForSecondsRealtime(0.1f);
        if (_unlockRoomsProgressBar != null)
        {
            _unlockRoomsProgressBar.gameObject.SetActive(true);
            PopIn(_unlockRoomsProgressBar.transform, true);
        }
        yield return new WaitForSecondsRealtime(0.1f);
        ShowAlbumBtn();
        yield return new WaitForSecondsRealtime(0.1f);
        ShowLookShopBtn();
        yield return new WaitForSecondsRealtime(0.1f);
        // While the first story is pending the day button stays hidden; RestoreAfterStory shows it
        // once that story ends.
        if (IsFirstStartCompleted)
        {
            ShowNextDayBtn(true);
            if (_nextDayButtonEffect != null) _nextDayButtonEffect.StartEffect(-1f);
            yield return new WaitForSecondsRealtime(0.1f);
        }
        InternalSetButtonsActive(ActiveRoom, true, false);
    }

    void PopIn(Transform t, bool unscaled) => t.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(unscaled).SetId(this);

    public void ShowNextDayBtn(bool homeScreenStart)
    {
        // At the start of a visit a pending story may be pointed at instead, and then the button
        // stays hidden; after a story, false skips this.
        if (homeScreenStart && PointAtPendingStory()) return;
        if (_btnNextDayGroup == null) return;
        _btnNextDayGroup.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        _btnNextDayGroup.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
    }

    public void HideNextDayBtn()
    {
        // The group stays active at scale 0 and alpha 0, the state OnLoaded sets, so
        // ShowNextDayBtn can bring it back.
        if (_btnNextDayGroup == null) return;
        _btnNextDayGroup.transform.DOScale(0f, 0.2f).SetEase(Ease.InBack).SetUpdate(true).SetId(this);
        _btnNextDayGroup.DOFade(0f, 0.2f).SetEase(Ease.InBack).SetUpdate(true).SetId(this);
    }

    public void ShowElementsSwitcher()
    {
        if (_availableElementsSwitcher == null || Record.GetCurrentLevel().Level < AvailabilityElementsSwitcherMinLevelsCount) return;
        _availableElementsSwitcher.enabled = true;
        _availableElementsSwitcher.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
    }

    public void HideElementsSwitcher()
    {
        if (_availableElementsSwitcher == null || Record.GetCurrentLevel().Level < AvailabilityElementsSwitcherMinLevelsCount) return;
        // Disabled at once, so it takes no clicks while it shrinks.
        _availableElementsSwitcher.enabled = false;
        _availableElementsSwitcher.transform.DOScale(0f, 0.2f).SetEase(Ease.InBack).SetId(this);
    }

    public void ShowLookShopBtn()
    {
        if (_lookShopBtn == null || (Record.UnlockProducts.Count == 0 && !CheatMenu.UnlockAllContent)) return;
        _lookShopBtn.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetId(this);
    }

    public void HideLookShopBtn()
    {
        if (_lookShopBtn != null) _lookShopBtn.transform.DOScale(0f, 0.2f).SetEase(Ease.InBack).SetId(this);
    }

    public void ShowAlbumBtn()
    {
        if (_albumBtn == null) return;
        // The show tween waits 0.5 s, so without this kill a hide and a delayed show could overlap
        // and leave the button in the wrong state.
        Tweens.Kill(_albumBtn);
        _albumBtn.transform.DOScale(1f, 0.2f).SetDelay(0.5f).SetEase(Ease.OutBack).SetId(_albumBtn);
    }

    public void HideAlbumBtn()
    {
        if (_albumBtn == null) return;
        Tweens.Kill(_albumBtn);
        _albumBtn.transform.DOScale(0f, 0.2f).SetEase(Ease.OutBack).SetId(_albumBtn);
    }

    public void ShowBaseUIAfterStory()
    {
        TryShowNextProductSetSelectButtons();
        ShowElementsSwitcher();
        ShowLookShopBtn();
        ShowAlbumBtn();
        ShowNextDayBtn(false);
        UpdateMetaExtraBubble();
        HUDManager.Instance?.ShowUI(AfterStoryElements, true);
    }

    /// <summary>
    /// Leaves the product set buttons and the extra bubble alone, though ShowBaseUIAfterStory
    /// refreshes them.
    /// </summary>
    void HideBaseUI()
    {
        HideElementsSwitcher();
        HideLookShopBtn();
        HideAlbumBtn();
        HideNextDayBtn();
        HUDManager.Instance?.HideUI(AfterStoryElements);
    }
}
