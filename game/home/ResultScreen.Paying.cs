using Engine;
using Engine.Tweens;

public sealed partial class ResultScreen
{
    /// <summary>Pays, saves and flies the bucks to the HUD counter; returns the time the flight needs.</summary>
    public float GiveMoney(int amount, Transform? source, string placement)
    {
        // The bucks fly to a counter drawn above this screen's shade until the screen goes.
        var hud = HUDManager.Instance;
        if (hud != null) hud.LiftCounters(Order);
        return BucksPayment.Give(amount, source, placement);
    }

    /// <summary>The standard way out: pays the level once, then the rate step or the interstitial, then closes.</summary>
    public void StandartCloseScreen(bool isGoingHome)
    {
        if (_exitStarted) return;
        _exitStarted = true;
        _noButtonAppearanceBlocked = true;
        _noRewardButtonAppearanceBlocked = true;
        if (_touchBlocker != null) _touchBlocker.SetActive(true);
        var result = new Result { IsGoingHome = isGoingHome };
        var duration = PayOnce(Math.Max(0, _screenParameters?.EarnMoney ?? 0), _moneyValueText != null ? _moneyValueText.transform : transform, MoneyPlacement);
        Tweens.Delay(duration, () =>
        {
            if (_showRateApp) RateAppScreen.Show(_ => Close(result));
            else AdsHelper.ShowInterstitial(InterstitialPlacement, Record.Day, () => Close(result));
        }).SetId(this);
    }

    float PayOnce(int amount, Transform? source, string placement)
    {
        if (_paid) return 0f;
        _paid = true;
        return GiveMoney(amount, source, placement);
    }

    /// <summary>End of the triple-money video: triple pay, no interstitial.</summary>
    void GetMoney(object? sender, bool watched)
    {
        if (!watched || _exitStarted || _chestOpening) return;
        _exitStarted = true;
        _noButtonAppearanceBlocked = true;
        _noRewardButtonAppearanceBlocked = true;
        if (_touchBlocker != null) _touchBlocker.SetActive(true);
        var amount = SaturatingCounter.Multiply(Math.Max(0, _screenParameters?.EarnMoney ?? 0), moneyFactor);
        var duration = PayOnce(amount, _moneyValueXNText != null ? _moneyValueXNText.transform : transform, TripleMoneyPlacement);
        Tweens.Delay(duration, () => Close(new Result { IsGoingHome = true })).SetId(this);
    }
}
