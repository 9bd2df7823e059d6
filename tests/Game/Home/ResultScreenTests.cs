/*
 * Drives the result screen as a player would and checks the saved record, the income events and
 * the log of ads shown. A test resets the engine, opens a CoreScope with the settings built here
 * and sets the saved values before it creates a Run, because the Run constructor shows the screen
 * and the chest advances at once. The Run then ticks simulated frames until a button or video is
 * due. Chest step clamping and payout time are checked by direct calls, without a Run.
 */
using Engine;
using Engine.Platform;
using Tests.Game.Core;
using Xunit;

namespace Tests.Game.Home;

public class ResultScreenTests
{
    const float Frame = 1 / 60f;
    static GameStatistics Record => CoreScope.Record;

    static GameSettings Settings(params int[] chestSteps)
    {
        var s = CoreScope.Levels(6);
        s._economySettings._chestSteps = chestSteps.Length > 0 ? chestSteps.ToList() : new List<int> { 10 };
        s._characterClothesSettings._hats.Add(new GameSettings.CharacterLookItemSettings { _id = "hat_default" });
        s._characterClothesSettings._hats.Add(new GameSettings.CharacterLookItemSettings { _id = "hat_cap" });
        s._characterClothesSettings._suits.Add(new GameSettings.CharacterLookItemSettings { _id = "suit_default" });
        return s;
    }

    /// <summary>
    /// Results gets an entry for each call of the close callback, so its count tells whether the
    /// screen has closed once, twice or not yet.
    /// </summary>
    sealed class Run
    {
        public readonly EngineRuntime Rt;
        public readonly List<ResultScreen.Result?> Results = new();
        public ResultScreen Screen = null!;

        /// <summary>
        /// Ticks up to 30 frames, half a second, until the screen can be found, since it need not
        /// exist when Show returns. The ad length of 0.5 s set here is why the tests wait 0.6 s
        /// after starting a video.
        /// </summary>
        public Run(EngineRuntime rt, int level, int money, bool rateApp = false)
        {
            Rt = rt;
            AdsKit.AdDurationSeconds = 0.5f;
            ResultScreen.Show(new ResultScreen.Parameters { IsWin = true, EarnMoney = money, Level = level, ShowRateApp = rateApp }, r => Results.Add(r));
            for (var i = 0; i < 30 && Screen == null; i++)
            {
                rt.Tick(Frame);
                Screen = EngineObject.FindObjectOfType<ResultScreen>()!;
            }
            Assert.NotNull(Screen);
        }

        public void Seconds(float s)
        {
            for (var t = 0f; t < s; t += Frame) Rt.Tick(Frame);
        }

        /// <summary>
        /// Probes before each tick, so a condition that already holds costs no frame. The probe in
        /// the assertion covers the state after the last tick.
        /// </summary>
        public void Until(Func<bool> probe, float seconds, string what)
        {
            for (var t = 0f; t < seconds && !probe(); t += Frame) Rt.Tick(Frame);
            Assert.True(probe(), what);
        }

        public void Back() => Brantor.BackButtonStack.Instance.PropagateBackButtonPressed();

        public static void Watch(RewardedVideoButton? button) => button!.OnPointerClick(new global::Engine.UI.PointerEventData(null));

        /// <summary>
        /// The amount is unboxed as int, so an event carrying another numeric type would throw here
        /// rather than compare as unequal.
        /// </summary>
        public List<(int amount, string placement)> Payments() => PublisherKit.SentEvents.Where(e => e.Name == "soft_currency_income")
            .Select(e => ((int)e.Parameters!["amount"], (string)e.Parameters["placement"])).ToList();

        public int Interstitials => AdsKit.Shows.Count(s => s.Kind == AdKind.Interstitial);
    }

    public enum Exit { No, BackOnNo, TripleMoney, TripleMoneyAfterNoShown, Tutorial, ChestAd, ChestDeclinedThenBack }

    /// <summary>
    /// A base pay of 100 becomes 300 under result_x3 after the money video, and that way out shows
    /// no interstitial. The chest video gives an item instead, so the pay stays 100 and one
    /// interstitial is still expected. Level 2 takes the tutorial path, which has none.
    /// </summary>
    [Theory]
    [InlineData(Exit.No, 5, 100, "result", 1)]
    [InlineData(Exit.BackOnNo, 5, 100, "result", 1)]
    [InlineData(Exit.TripleMoney, 5, 300, "result_x3", 0)]
    [InlineData(Exit.TripleMoneyAfterNoShown, 5, 300, "result_x3", 0)]
    [InlineData(Exit.Tutorial, 2, 100, "result", 0)]
    [InlineData(Exit.ChestAd, 5, 100, "result", 1)]
    [InlineData(Exit.ChestDeclinedThenBack, 5, 100, "result", 1)]
    public void EveryWayOutPaysOnceAndClosesOnceGoingHome(Exit exit, int level, int paid, string placement, int interstitials)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        Record.LevelIndex = level - 1;
        var chest = exit is Exit.ChestAd or Exit.ChestDeclinedThenBack;
        // With the default step of 10, 95 passes 100 and the chest offer appears; 0 reaches 10,
        // and the money offer comes without it.
        Record.ChestProgress = chest ? 95 : 0;
        var bucks = Record.Bucks;
        var run = new Run(rt, level, 100);
        var s = run.Screen;
        switch (exit)
        {
            case Exit.No:
                run.Until(() => s._noButton!.gameObject.activeSelf, 8f, "the decline button");
                // The repeated No and the Back must neither pay nor close again; the checks after
                // the switch would catch either.
                s.No();
                s.No();
                run.Back();
                break;
            case Exit.BackOnNo:
                run.Until(() => s._noButton!.gameObject.activeSelf, 8f, "the decline button");
                run.Back();
                run.Back();
                s.Collect();
                break;
            case Exit.TripleMoney:
                run.Until(() => s._getButtonGroup!.alpha > 0.99f, 8f, "the triple-money offer");
                Run.Watch(s._getButton);
                run.Seconds(0.6f);
                run.Back();
                s.No();
                break;
            case Exit.TripleMoneyAfterNoShown:
                run.Until(() => s._noButton!.gameObject.activeSelf, 8f, "the decline button");
                Run.Watch(s._getButton);
                run.Seconds(0.6f);
                s.No();
                run.Back();
                break;
            case Exit.Tutorial:
                run.Until(() => s._tutorDayButtonGroup!.alpha > 0.99f, 8f, "the tutorial button");
                Assert.False(s._noButton!.gameObject.activeSelf);
                Assert.Equal(0f, s._getButtonGroup!.alpha);
                // Back is pressed before the first click as well as after the second, so one
                // payment must result whichever input is acted on.
                run.Back();
                s._tutorDayButton!.onClick.Invoke();
                s._tutorDayButton.onClick.Invoke();
                run.Back();
                break;
            case Exit.ChestAd:
                run.Until(() => s._noRewardButton!.gameObject.activeSelf, 8f, "the chest decline button");
                Run.Watch(s._getRewardButton);
                run.Seconds(0.6f);
                run.Back();
                run.Seconds(0.5f);
                run.Back();
                Assert.False(s._noButton!.gameObject.activeSelf);
                break;
            case Exit.ChestDeclinedThenBack:
                run.Until(() => s._noRewardButton!.gameObject.activeSelf, 8f, "the chest decline button");
                // Back declines the chest here and does not leave, since the money offer must
                // still follow.
                run.Back();
                run.Until(() => s._noButton!.gameObject.activeSelf, 8f, "the money offer after the chest");
                s.No();
                run.Back();
                s.No();
                break;
        }
        // Lets payout, ad and closing finish before anything is counted, so that a late second
        // payment would be seen.
        run.Seconds(4f);
        Assert.Equal(new[] { (paid, placement) }, run.Payments());
        Assert.Equal(bucks + paid, Record.Bucks);
        Assert.Single(run.Results);
        Assert.True(run.Results[0]!.IsGoingHome);
        Assert.Equal(interstitials, run.Interstitials);
        if (exit == Exit.ChestAd)
        {
            Assert.Equal("hat_cap", Record.CurrentLookHat);
            Assert.Contains("hat_cap", Record.PaidProducts);
        }
        // Saved at once: a fresh run reads the paid balance.
        CoreScope.Restart(Settings());
        Assert.Equal(bucks + paid, CoreScope.Record.Bucks);
    }

    /// <summary>
    /// A saved value of 100 or more restarts from zero before the step is added, so 130 with a step
    /// of 25 gives 25, not 55. A value that passes 100 through this step is saved uncapped, as 95
    /// and 10 give 105.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, false)]
    [InlineData(95, 10, 105, true)]
    [InlineData(100, 10, 10, false)]
    [InlineData(130, 25, 25, false)]
    public void ChestAdvancesByTheStepDroppingAnOvershoot(int saved, int step, int after, bool full)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings(step));
        Record.LevelIndex = 4;
        Record.ChestProgress = saved;
        var run = new Run(rt, 5, 100);
        Assert.Equal(after, Record.ChestProgress);
        run.Seconds(3.5f);
        // The counter stops at 100 but the chest's own progress does not: 105 shows as 100 and as
        // 1.05.
        Assert.Equal(Math.Min(after, 100), run.Screen.ChestProgressCounter);
        Assert.Equal(after / 100f, run.Screen._chest!.Progress, 3);
        Assert.Equal(full, run.Screen._getRewardButtonGroup!.transform.localScale.X > 0.5f);
        Assert.Equal(full ? 1 : 0, Record.CurrentChestNumber);
    }

    [Fact]
    public void ChestStepsClampToTheLastEntry()
    {
        var rt = EngineRuntime.Reset();
        var settings = Settings(20, 25);
        using var scope = new CoreScope(settings);
        var steps = settings.EconomySettings;
        // Indexes past the end take the last entry, so 1, 2 and 7 all give 25; a negative index
        // takes the first.
        Assert.Equal(new[] { 20, 25, 25, 25 }, new[] { 0, 1, 2, 7 }.Select(steps.ChestStepFor));
        Assert.Equal(20, steps.ChestStepFor(-3));
    }

    [Fact]
    public void TheStoreIconShowsWhileTheScreenIsOpen()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        Record.LevelIndex = 4;
        var run = new Run(rt, 5, 100);
        Assert.True(AdsKit.IsStoreIconShown);
        run.Until(() => run.Screen._noButton!.gameObject.activeSelf, 8f, "the decline button");
        run.Screen.No();
        run.Seconds(3f);
        Assert.Single(run.Results);
        Assert.False(AdsKit.IsStoreIconShown);
    }

    /// <summary>
    /// The same decline at level 5 without ShowRateApp brings one interstitial, as the Exit.No case
    /// shows; pay and going home are unchanged.
    /// </summary>
    [Fact]
    public void AskedForTheRateStepTheScreenClosesWithoutAnInterstitial()
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        Record.LevelIndex = 4;
        var run = new Run(rt, 5, 100, rateApp: true);
        run.Until(() => run.Screen._noButton!.gameObject.activeSelf, 8f, "the decline button");
        run.Screen.No();
        run.Seconds(2f);
        Assert.Single(run.Results);
        Assert.True(run.Results[0]!.IsGoingHome);
        Assert.Equal(0, run.Interstitials);
        Assert.Equal(new[] { (100, "result") }, run.Payments());
    }

    /// <summary>
    /// The time grows far more slowly than the amount: 1000 takes 0.15 s longer than 10, and 5000
    /// another 0.45 s. Even a payment of 0 takes 0.87 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0.87f)]
    [InlineData(10, 1.17f)]
    [InlineData(1000, 1.32f)]
    [InlineData(5000, 1.77f)]
    public void PayoutTimeFollowsTheNumberOfFlyingBucks(int amount, float seconds)
    {
        var rt = EngineRuntime.Reset();
        using var scope = new CoreScope(Settings());
        var bucks = Record.Bucks;
        var go = new GameObject("Result");
        go.SetActive(false);
        var screen = go.AddComponent<ResultScreen>();
        Assert.Equal(seconds, screen.GiveMoney(amount, go.transform, "result"), 3);
        // No frame has been ticked, so the money is credited before GiveMoney returns and does not
        // wait for the returned time.
        Assert.Equal(bucks + amount, Record.Bucks);
    }
}
