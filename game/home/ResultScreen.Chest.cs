/*
 * Moves the reward chest from a stored percentage to a granted item. AdvanceChest runs while the
 * win content is set up, and GenerateReward runs later, only when the stored progress has reached
 * 100. From there a watched chest video leads through GetReward and OpenChest to OnChestOpened,
 * which gives the reward and starts the exit, while declining leads through HideRewardButtons to
 * the money offer. The flags _chestOpening, _exitStarted and _moneyOfferStarted keep these routes
 * from overlapping.
 */
using Engine;
using Engine.Tweens;

public sealed partial class ResultScreen
{
    /// <summary>A chest filled at the previous result starts over; the saved progress grows by the current chest's step.</summary>
    void AdvanceChest()
    {
        var record = Record;
        if (record.ChestProgress >= 100) record.ChestProgress = 0;
        // The chest and the counter take the value from before the step, so that FillChest can
        // later animate from old to new: with 40 stored and a step of 20, both show 40 here and
        // then run to 60.
        if (_chest != null) _chest.Progress = record.ChestProgress / 100f;
        ChestProgressCounter = record.ChestProgress;
        record.AddChestProgress(GameSettings.Instance.EconomySettings.ChestStepFor(record.CurrentChestNumber));
    }

    /// <summary>The full chest's reward from the preset of the chest number; the number advances either way.</summary>
    public void GenerateReward()
    {
        var record = Record;
        var preset = GameSettings.Instance.GetChestRewardScreenSettings().GetPreset(record.CurrentChestNumber);
        _rewards = new IReward?[1];
        // A missing preset, an empty slot list or another reward type leaves the entry null;
        // MainRewardID is then empty and ShowWinScreen goes straight to the money offer.
        if (preset != null && preset.Slots.Count > 0 && preset.Slots[0].RewardType == RewardType.Clothes)
            _rewards[0] = GenerateClothReward(preset.Slots[0]);
        record.CurrentChestNumber += 1;
    }

    public ClothReward? GenerateClothReward(GameSettings.ChestRewardSlot slot)
    {
        ClothReward? reward;
        // A slot without an Id draws a random item; a slot with one gets just that item, or null
        // when it is already paid or unlocked, because the enumeration skips it.
        if (string.IsNullOrEmpty(slot.Id)) reward = RewardGenerator.GenerateClothReward();
        else
        {
            reward = null;
            foreach (var (type, item) in RewardGenerator.EnumerateClothRewardItems(null, true))
                if (string.Equals(item.ID, slot.Id, StringComparison.OrdinalIgnoreCase))
                {
                    reward = new ClothReward(type, item.ID);
                    break;
                }
        }
        if (reward != null) Record.UnlockProduct(reward.ID);
        return reward;
    }

    /// <summary>End of the chest video: the chest opens and the money offer never shows.</summary>
    void GetReward(object? sender, bool watched)
    {
        if (!watched || _exitStarted || _chestOpening || _moneyOfferStarted) return;
        // Both flags must be set before OpenChest: without a chest object it runs OnChestOpened at
        // once, which clears _chestOpening again.
        _noRewardButtonAppearanceBlocked = true;
        _chestOpening = true;
        OpenChest();
        HideRewardButtons(false);
    }

    void NoReward()
    {
        if (_chestOpening || _exitStarted) return;
        HideRewardButtons(true);
    }

    void HideRewardButtons(bool showMoneyButtons)
    {
        if (_noRewardButton != null) _noRewardButton.enabled = false;
        if (_getRewardButton != null) _getRewardButton.enabled = false;
        if (_getRewardButtonGroup != null) _getRewardButtonGroup.DOFade(0f, 0.2f).SetEase(Ease.OutBack).SetId(this);
        if (_noRewardButtonText != null) _noRewardButtonText.DOFade(0f, 0.2f).SetEase(Ease.OutBack).SetId(this);
        if (showMoneyButtons) _noRewardButtonAppearanceBlocked = true;
        // Waits out the 0.2 s fades before collapsing the buttons. A repeated call does no harm,
        // since StartMoneyOffer starts only once.
        Tweens.Delay(0.2f, () =>
        {
            if (_getRewardButtonGroup != null) _getRewardButtonGroup.transform.localScale = Vector3.Zero;
            if (_noRewardButton != null) _noRewardButton.transform.localScale = Vector3.Zero;
            if (_noRewardButton != null) _noRewardButton.gameObject.SetActive(false);
            if (showMoneyButtons) StartMoneyOffer();
        }).SetId(this);
    }

    void OpenChest()
    {
        if (_shineBase != null)
        {
            Tweens.Kill(_shineBase);
            _shineBase.DOScale(0f, 0.2f);
        }
        if (_chestProgressCounter != null) _chestProgressCounter.DOFade(0f, 0.15f).SetEase(Ease.OutExpo).SetId(this);
        if (_chest == null)
        {
            OnChestOpened();
            return;
        }
        _chest.PlayOpen(() => { if (_chestPoof != null) _chestPoof.Play(); }, OnChestOpened, true);
        var t = _chest.transform;
        t.DOScale(1.6f, 1f).SetDelay(0.3f).SetEase(Ease.OutCubic);
        t.DOLocalMove(Vector3.Zero, 1f).SetDelay(0.3f).SetEase(Ease.OutCubic);
    }

    void OnChestOpened()
    {
        if (_chest != null) _chest.gameObject.SetActive(false);
        if (_rewardAnchor != null && !string.IsNullOrEmpty(MainRewardID))
            _UIReward = UI3DItem.InstantiateForUi(MainRewardID, _rewardAnchor, false, Quaternion.Identity);
        if (_rewardBase != null) _rewardBase.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        var source = TollexItemSourceHelper.GetSourceForCurrency(CurrencyType.Ads);
        foreach (var reward in _rewards)
            reward?.Give(_rewardBase, ChestRewardPlacement, source);
        GiftRewardWasTaken?.Invoke();
        _chestOpening = false;
        // The chest route has not paid the level yet, so this exit also pays the plain level
        // money.
        StandartCloseScreen(true);
    }
}
