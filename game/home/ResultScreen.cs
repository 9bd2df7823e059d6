/*
 * Holds the state of the result screen and ties its life cycle to the chest and money routes.
 * OnLoaded keeps the parameters and, for a win only, ShowWinContent fills the texts, advances the
 * chest and starts the show. The buttons wired in Awake and the back key then lead to
 * StandartCloseScreen, GetMoney, GetReward or HideRewardButtons. Every payout passes PayOnce, and
 * both exits set _exitStarted before they pay and end in Close, which fades the shade out.
 * OnDestroy stops the tweens that are still running.
 */
using Engine.Platform;
using Brantor;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// Closes every completed level: a praise banner, the day, the reward chest filling by one step, then the chest offer
/// or the money offer. It pays the level itself, exactly once, and closes exactly once asking the flow to go home.
/// </summary>
public sealed partial class ResultScreen : UIScreen<ResultScreen, ResultScreen.Parameters, ResultScreen.Result>
{
    /// <summary>
    /// Used for both the displayed and the paid triple amount: 50 earned gives 150.
    /// </summary>
    public const int moneyFactor = 3;
    public const string MoneyPlacement = "result";
    public const string TripleMoneyPlacement = "result_x3";
    public const string ChestRewardPlacement = "Result-Chest";
    public const string XMoneyVideoPlacement = "ad_rewarded_result_xmoney";
    public const string ChestVideoPlacement = "ad_rewarded_result_chest";
    public const string InterstitialPlacement = "ad_interstitial_result";
    public const string DayKey = "day_key";
    public const float showUpdateNewLookProgressTime = 0.3f;

    public static readonly Color shadowColorShow = new(0.059f, 0.024f, 0.102f, 0.5f);
    /// <summary>
    /// Same red, green and blue as shadowColorShow with alpha 0, so that fading between the two
    /// changes only the opacity.
    /// </summary>
    public static readonly Color shadowColorHide = new(0.059f, 0.024f, 0.102f, 0f);

    /// <summary>Raised after the chest rewards were given.</summary>
    public static event Action? GiftRewardWasTaken;

    public GameObject? _winRoot;
    public GameObject? _touchBlocker;
    public Image? _shadow;
    public Confetti? _confetti;
    public Text? _goodWork;
    public Text? _dayText;
    public CanvasGroup? _earnedMoneyGroup;
    public Text? _moneyValueText;
    public Text? _moneyValueXNText;
    public RewardedVideoButton? _getButton;
    public CanvasGroup? _getButtonGroup;
    public AnimatedButton? _noButton;
    public Text? _noButtonText;
    public AnimatedButton? _tutorDayButton;
    public CanvasGroup? _tutorDayButtonGroup;
    public AnimatedButton? _tutorHomeButton;
    public CanvasGroup? _tutorHomeButtonGroup;
    public Transform? _chestBase;
    public Chest? _chest;
    public Text? _chestProgressCounter;
    public Vfx? _chestPoof;
    public Transform? _shineBase;
    public Transform? _start;
    public RewardedVideoButton? _getRewardButton;
    public CanvasGroup? _getRewardButtonGroup;
    public AnimatedButton? _noRewardButton;
    public Text? _noRewardButtonText;
    public Transform? _rewardBase;
    public Transform? _rewardAnchor;
    public Vector3 _rewardRotationAxis = Vector3.UnitY;
    public float _rewardRotateSpeed = 50f;

    Parameters? _screenParameters;
    bool _showRateApp;
    UI3DItem? _UIReward;
    IReward?[] _rewards = new IReward?[1];
    /// <summary>
    /// Set by both exits; keeps ShowWinScreenButtons from bringing up the decline button after its
    /// wait.
    /// </summary>
    bool _noButtonAppearanceBlocked;
    /// <summary>
    /// Set by both exits, by a watched chest video and by declining; keeps ShowWinScreen from
    /// bringing up the chest's decline button after its wait.
    /// </summary>
    bool _noRewardButtonAppearanceBlocked;
    int _chestProgressCounterValue;
    /// <summary>
    /// Owned by PayOnce: the first call pays, and later ones return a flight time of 0.
    /// </summary>
    bool _paid;
    /// <summary>
    /// Set before paying and not cleared again, so a second click, a late video callback or the
    /// back key cannot start another exit.
    /// </summary>
    bool _exitStarted;
    /// <summary>
    /// True from the watched chest video until OnChestOpened; meanwhile the money offer, the triple
    /// pay and the back key have no effect.
    /// </summary>
    bool _chestOpening;
    /// <summary>
    /// Once true, a chest video that ends late no longer opens the chest.
    /// </summary>
    bool _moneyOfferStarted;
    bool _closing;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public Parameters? ScreenParameters => _screenParameters;
    public IReadOnlyList<IReward?> Rewards => _rewards;
    /// <summary>
    /// An empty string means the full chest holds no reward; ShowWinScreen and OnChestOpened both
    /// test for that.
    /// </summary>
    public string MainRewardID => _rewards.Length > 0 && _rewards[0] != null ? _rewards[0]!.ID : "";

    /// <summary>True once a way out has started: the level was (or is being) paid.</summary>
    public bool IsExitStarted => _exitStarted;

    /// <summary>
    /// A property so that a tween can drive it: each step stores the number and rewrites the label.
    /// Without a label the value still advances.
    /// </summary>
    public int ChestProgressCounter
    {
        get => _chestProgressCounterValue;
        set
        {
            _chestProgressCounterValue = value;
            if (_chestProgressCounter != null) _chestProgressCounter.text = LocalizationHelper.GetPlusPercentString(value);
        }
    }

    protected override void Awake()
    {
        if (_getButton != null)
        {
            _getButton.Placement = XMoneyVideoPlacement;
            _getButton.AdImpressionComplete += GetMoney;
        }
        if (_noButton != null) _noButton.onClick.AddListener(No);
        if (_noRewardButton != null) _noRewardButton.onClick.AddListener(NoReward);
        if (_getRewardButton != null)
        {
            _getRewardButton.Placement = ChestVideoPlacement;
            _getRewardButton.AdImpressionComplete += GetReward;
        }
        if (_tutorHomeButton != null) _tutorHomeButton.onClick.AddListener(OnTutorialHomeButtonClick);
        if (_tutorDayButton != null) _tutorDayButton.onClick.AddListener(OnTutorialCloseButtonClick);
    }

    protected override void OnLoaded(Parameters? parameters)
    {
        HUDManager.Instance?.HideUI(HUDManager.HUDElementType.Hints);
        // Null parameters become defaults with IsWin false, so neither the chest advances nor the
        // show starts.
        _screenParameters = parameters ?? new Parameters();
        if (_winRoot != null) _winRoot.SetActive(_screenParameters.IsWin);
        _showRateApp = _screenParameters.ShowRateApp;
        if (_screenParameters.IsWin) ShowWinContent(_screenParameters);
        AdsKit.ShowStoreIcon();
    }

    void ShowWinContent(Parameters parameters)
    {
        if (_dayText != null) _dayText.text = LocalizationHelper.GetTextWithNumber(DayKey, Record.Day);
        var money = Math.Max(0, parameters.EarnMoney);
        if (_moneyValueText != null) _moneyValueText.text = money.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Must stay the same calculation as in GetMoney, otherwise the label promises a different
        // sum than the one paid.
        if (_moneyValueXNText != null) _moneyValueXNText.text = SaturatingCounter.Multiply(money, moneyFactor).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The order matters: ShowWinScreen decides from the progress stored here whether the chest
        // is full, and everything must be hidden before its first step.
        AdvanceChest();
        PrepareWinScreenToShow();
        StartCoroutine(ShowWinScreen());
    }

    public void ShowHome() => No();

    public void No() => StandartCloseScreen(true);

    /// <summary>Takes the plain pay and goes home, whatever offer is on screen.</summary>
    public void Collect() => StandartCloseScreen(true);

    void OnTutorialCloseButtonClick()
    {
        if (_exitStarted) return;
        Analytics.TrackTutorialGoHome(_screenParameters?.Level ?? 0);
        StandartCloseScreen(true);
    }

    void OnTutorialHomeButtonClick() => OnTutorialCloseButtonClick();

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        // During a payout or while the chest opens the key is taken without effect: the level is paid once.
        if (_exitStarted || _chestOpening)
        {
            args.Suppress();
            return;
        }
        // The back key acts as whichever decline button is active: plain pay and exit, or on to
        // the money offer. With neither active, as during the animations or on levels 1 and 2, it
        // is suppressed.
        if (_noButton != null && _noButton.gameObject.activeSelf)
        {
            StandartCloseScreen(true);
            args.Hold();
        }
        else if (_noRewardButton != null && _noRewardButton.gameObject.activeSelf)
        {
            HideRewardButtons(true);
            args.Hold();
        }
        else args.Suppress();
    }

    protected override void Update()
    {
        // Turns the anchor only once OnChestOpened has created the reward item. The step follows
        // unscaled frame time: at speed 50, a frame of 0.02 s adds 1.
        if (_UIReward != null && _rewardAnchor != null)
            _rewardAnchor.rotation = QuaternionUtil.AngleAxis(_rewardRotateSpeed * Time.unscaledDeltaTime, _rewardRotationAxis) * _rewardAnchor.rotation;
    }

    /// <summary>Hides the content and closes with the result; a missing result means not going home.</summary>
    protected override void Close(Result? result)
    {
        // The fade below takes 0.2 s before base.Close runs; the flag keeps a second call in that
        // time from closing twice.
        if (_closing) return;
        _closing = true;
        result ??= new Result { IsGoingHome = false };
        if (_winRoot != null) _winRoot.SetActive(false);
        if (_shadow == null)
        {
            base.Close(result);
            return;
        }
        var final = result;
        _shadow.DOColor(shadowColorHide, 0.2f).SetUpdate(true).OnComplete(() => base.Close(final));
    }

    protected override void OnDestroy()
    {
        AdsKit.HideStoreIcon();
        var hud = HUDManager.Instance;
        // Counterpart to LiftCounters in GiveMoney, which raises the HUD counters above this
        // screen.
        if (hud != null) hud.LowerCounters();
        // Tweens are grouped by id. Most use this screen, but the shine, the spinning _start and
        // the chest base use their own objects, so each needs its own kill; a tween under a new id
        // has to be added here.
        Tweens.Kill(this);
        if (_shineBase != null) Tweens.Kill(_shineBase);
        if (_start != null) Tweens.Kill(_start);
        if (_chestBase != null) Tweens.Kill(_chestBase);
    }
}
