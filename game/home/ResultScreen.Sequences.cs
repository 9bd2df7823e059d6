/*
 * Runs the timed show of a won level as two coroutines. PrepareWinScreenToShow first hides the
 * animated elements, then ShowWinScreen plays the praise, the day and the chest fill, and branches
 * on whether the chest is full. A full chest with a reward stops at the chest offer; otherwise
 * StartMoneyOffer starts ShowWinScreenButtons. The blocking flags are read again after the long
 * waits, because the player may have acted in the meantime.
 */
using System.Collections;
using Engine;
using Engine.Tweens;
using Engine.UI;

public sealed partial class ResultScreen
{
    void PrepareWinScreenToShow()
    {
        foreach (var t in new Transform?[] { _goodWork?.transform, _getButtonGroup?.transform, _tutorHomeButtonGroup?.transform,
                     _tutorDayButtonGroup?.transform, _getRewardButtonGroup?.transform, _rewardBase, _chestBase, _dayText?.transform, _shineBase })
            if (t != null) t.localScale = Vector3.Zero;
        if (_earnedMoneyGroup != null) _earnedMoneyGroup.transform.localScale = new Vector3(0f, 0f, 1f);
        foreach (var text in new Graphic?[] { _goodWork, _noButtonText, _noRewardButtonText, _dayText })
            if (text != null) SetAlpha(text, 0f);
        foreach (var group in new[] { _earnedMoneyGroup, _getButtonGroup, _tutorHomeButtonGroup, _tutorDayButtonGroup, _getRewardButtonGroup })
            if (group != null) group.alpha = 0f;
        // The two decline buttons are deactivated, not just made transparent, because
        // OnBackButtonPressed reads their activeSelf to decide what the back key does.
        if (_noButton != null) _noButton.gameObject.SetActive(false);
        if (_noRewardButton != null) _noRewardButton.gameObject.SetActive(false);
        if (_shineBase != null) _shineBase.gameObject.SetActive(false);
    }

    static void SetAlpha(Graphic g, float alpha)
    {
        var c = g.color;
        g.color = new Color(c.r, c.g, c.b, alpha);
    }

    /// <summary>
    /// Expects a target left at scale 0 and alpha 0 by PrepareWinScreenToShow. It fades whichever
    /// of Graphic and CanvasGroup the object carries, and the id lets OnDestroy kill the tweens.
    /// </summary>
    void PopIn(Transform? t)
    {
        if (t == null) return;
        t.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        var graphic = t.GetComponent<Graphic>();
        if (graphic != null) graphic.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        var group = t.GetComponent<CanvasGroup>();
        if (group != null) group.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
    }

    IEnumerator ShowWinScreen()
    {
        // Read after AdvanceChest has added this level's step, so the level that brings the
        // progress to 100 opens the chest itself.
        var isChestReward = Record.ChestProgress >= 100;
        yield return new WaitForSecondsRealtime(0.1f);
        if (_touchBlocker != null) _touchBlocker.SetActive(false);
        if (_confetti != null) _confetti.Show();
        PopIn(_goodWork?.transform);
        yield return new WaitForSecondsRealtime(1.8f);
        if (_goodWork != null)
        {
            _goodWork.transform.DOScale(0f, 0.2f).SetEase(Ease.InBack).SetId(this);
            _goodWork.DOFade(0f, 0.2f).SetEase(Ease.InBack).SetId(this);
        }
        yield return new WaitForSecondsRealtime(0.2f);
        if (_shadow != null) _shadow.DOColor(shadowColorShow, 0.2f).SetUpdate(true).SetId(this);
        yield return new WaitForSecondsRealtime(0.1f);
        PopIn(_dayText?.transform);
        yield return new WaitForSecondsRealtime(0.2f);
        if (_chestBase != null) _chestBase.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetId(_chestBase);
        yield return new WaitForSecondsRealtime(0.3f);
        // The waits so far add up to 0.1 + 1.8 + 0.2 + 0.1 + 0.2 + 0.3 = 2.7 s. The last 0.3 s
        // outlasts the 0.2 s scaling of _chestBase, so the bounce in FillChest does not compete
        // with it.
        FillChest(isChestReward);

        if (isChestReward)
        {
            GenerateReward();
            if (!string.IsNullOrWhiteSpace(MainRewardID))
            {
                PopIn(_getRewardButtonGroup?.transform);
                AdsHelper.TrackRewardedVideoState(ChestVideoPlacement);
                yield return new WaitForSecondsRealtime(2f);
                // During the 2 s wait the video may have been watched; the flag then keeps the
                // decline button from appearing over the opening chest.
                if (!_noRewardButtonAppearanceBlocked && _noRewardButton != null)
                {
                    _noRewardButton.gameObject.SetActive(true);
                    if (_noRewardButtonText != null) _noRewardButtonText.DOFade(1f, 0.7f).SetEase(Ease.OutBack).SetId(this);
                }
                // The money offer must not start here; it follows only if the player declines,
                // through HideRewardButtons(true).
                yield break;
            }
        }
        StartMoneyOffer();
    }

    void FillChest(bool isChestReward)
    {
        var progress = Record.ChestProgress;
        if (_chest != null)
        {
            var chest = _chest;
            var fill = Tweens.To(() => chest.Progress, v => chest.Progress = v, progress / 100f, showUpdateNewLookProgressTime).SetId(this);
            if (isChestReward)
                fill.OnComplete(() =>
                {
                    chest.DisableProgressProperty();
                    if (_shineBase != null)
                    {
                        _shineBase.gameObject.SetActive(true);
                        _shineBase.DOScale(2.75f, 0.3f).SetId(_shineBase);
                    }
                    // Turns without end, one round every 3 s, under its own id, so OnDestroy has
                    // to kill it separately.
                    if (_start != null)
                        _start.DOLocalRotate(new Vector3(0f, 0f, 360f), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear)
                            .SetLoops(-1, LoopType.Incremental).SetId(_start);
                    if (_chestBase != null)
                    {
                        // Jumps to 1.6, shrinks to 0.9 and settles at 1, in 0.22 + 0.15 = 0.37 s.
                        _chestBase.localScale = new Vector3(1.6f, 1.6f, 1.6f);
                        Tweens.Sequence().Append(_chestBase.DOScale(0.9f, 0.22f).SetEase(Ease.InOutQuad))
                            .Append(_chestBase.DOScale(1f, 0.15f).SetEase(Ease.InOutQuad)).SetId(_chestBase);
                    }
                    Tweens.Delay(0.3f, () =>
                    {
                        if (_chest == null) return;
                        _chest.PlayIdle();
                        if (_chestProgressCounter != null) _chestProgressCounter.DOFade(0f, 0.15f).SetEase(Ease.OutExpo).SetId(this);
                    }).SetId(this);
                });
        }
        // The counter stops at 100 even when the steps overshoot: a stored 120 is shown as 100.
        Tweens.To(() => ChestProgressCounter, v => ChestProgressCounter = v, Math.Min(progress, 100), showUpdateNewLookProgressTime).SetId(this);
    }

    void StartMoneyOffer()
    {
        // Reached from the end of ShowWinScreen and from the delayed callback of
        // HideRewardButtons. The first call wins, and none gets through once an exit or the chest
        // opening has begun.
        if (_moneyOfferStarted || _exitStarted || _chestOpening) return;
        _moneyOfferStarted = true;
        StartCoroutine(ShowWinScreenButtons());
    }

    IEnumerator ShowWinScreenButtons()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        PopIn(_earnedMoneyGroup?.transform);
        yield return new WaitForSecondsRealtime(0.1f);
        var level = _screenParameters?.Level ?? 0;
        // Levels 1 and 2 get a single button without the triple-money video. Missing parameters
        // count as level 0 and so get the normal offer.
        if (level == 1 || level == 2)
        {
            PopIn(_tutorDayButtonGroup?.transform);
            yield break;
        }
        PopIn(_getButtonGroup?.transform);
        AdsHelper.TrackRewardedVideoState(XMoneyVideoPlacement);
        yield return new WaitForSecondsRealtime(2f);
        // An exit begun during the 2 s wait sets the flag, and the decline button then stays
        // hidden.
        if (_noButtonAppearanceBlocked || _noButton == null) yield break;
        _noButton.gameObject.SetActive(true);
        if (_noButtonText != null) _noButtonText.DOFade(1f, 0.7f).SetEase(Ease.OutBack).SetId(this);
    }
}
