/*
 * Shows the player's switches straight from the GameStatistics singleton and writes each flip back
 * there, so no copy is kept here. Awake wires the fixed listeners; OnLoaded stores the parameters,
 * lets UpdateButtons draw the switches and the pause block, then starts the opening tweens. The
 * close button, the back key, Home and Restart all end in Close(Result), which plays the closing
 * tweens and only afterwards passes the result to the base class. The tweens share this screen as
 * their target, so one Kill call reaches them all.
 */
using Brantor;
using Engine;
using Engine.Platform;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The music, sound and vibration switches, the consent block and, as the pause screen, Restart and Home.
/// The first close request wins: taps and back presses while it closes are ignored.
/// </summary>
public sealed partial class SettingsScreen : UIScreen<SettingsScreen, SettingsScreen.Parameters, SettingsScreen.Result>
{
    public Image? _shadow;
    /// <summary>
    /// Seconds for both opening and closing; the base close follows 0.02 s after it, so 0.2 gives
    /// 0.22 s in total.
    /// </summary>
    public float showHideDuration = 0.2f;
    public AnimatedButton? _buttonClose;
    public RectTransform? _back;
    public CanvasGroup? _contentCanvasGroup;
    public Sprite? _spriteOff;
    public Sprite? _spriteOn;
    public Button? _buttonMusic;
    public Button? _buttonSound;
    public Button? _buttonVibro;
    public Image? _imageMusic;
    public Image? _imageSound;
    public Image? _imageVibro;
    public GameObject? _restartHomeHolder;
    public AnimatedButton? _homeButton;
    public AnimatedButton? _restartButton;
    public BadgeCounter? _badgeCounter;
    public GameObject? _gdprHolder;
    public Button? _gdprButton;
    public Text? _builVersion;

    /// <summary>
    /// Set in Close(Result) and never set back, so one instance can close only once.
    /// </summary>
    bool _closeRequested;

    public Parameters? ScreenParameters { get; private set; }

    /// <summary>True once a close was requested; later requests do nothing.</summary>
    public bool IsCloseRequested => _closeRequested;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    protected override void Awake()
    {
        if (_buttonClose != null) _buttonClose.onClick.AddListener(Close);
        if (_buttonMusic != null) _buttonMusic.onClick.AddListener(MusicSwitch);
        if (_buttonSound != null) _buttonSound.onClick.AddListener(SoundSwitch);
        if (_buttonVibro != null) _buttonVibro.onClick.AddListener(VibroSwitch);

        var cheat = GameSettings.Instance.EnableCheatBuild;
        if (_builVersion != null)
        {
            _builVersion.gameObject.SetActive(cheat);
            // The formatted version is used only when both build values are present; otherwise an
            // application version of 1.2 reads "v.1.2(0)".
            if (cheat)
                _builVersion.text = BuildInfo.Version is not null && BuildInfo.FormatedVersion is { } v
                    ? v
                    : "v." + Application.version + "(0)";
        }
        var applicability = PublisherKit.ConsentApplicability;
        if (cheat) Log.Warning($"[DEBUG] Tollex.isGdprApplicable() = {applicability}");
        // Any answer other than Yes, including one that is not known yet, hides the block.
        if (_gdprHolder != null) _gdprHolder.SetActive(applicability == ConsentApplicability.Yes);
        if (_gdprButton != null) _gdprButton.onClick.AddListener(OnRevokeGdprConsent);
    }

    protected override void OnLoaded(Parameters? parameters)
    {
        ScreenParameters = parameters;
        // Must follow the assignment above, because UpdateButtons reads ScreenParameters to choose
        // the pause layout.
        UpdateButtons();
        if (_shadow != null)
        {
            // The start value is set first because the fade runs from the current alpha; without
            // it a shadow already at 0.4 would show no fade.
            _shadow.SetAlpha(0f);
            _shadow.DOFade(0.4f, showHideDuration).SetUpdate(true).SetTarget(this);
        }
        if (_contentCanvasGroup != null)
        {
            _contentCanvasGroup.alpha = 0f;
            _contentCanvasGroup.DOFade(1f, showHideDuration).SetUpdate(true).SetTarget(this);
        }
        if (_back != null)
        {
            _back.localScale = Vector3.Zero;
            // OutBack carries the scale slightly past 1 before it settles, which gives the panel
            // its pop.
            _back.DOScale(1f, showHideDuration).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
        }
    }

    public void UpdateButtons()
    {
        SetSwitch(_imageMusic, Record.Music);
        SetSwitch(_imageSound, Record.Sound);
        SetSwitch(_imageVibro, Record.Vibro);
        // Without parameters the switches are still redrawn, but the Restart and Home block stays
        // as it was.
        if (ScreenParameters is null) return;
        if (ScreenParameters.Type == SettingsType.Pause)
        {
            if (_restartHomeHolder != null) _restartHomeHolder.SetActive(true);
            if (_homeButton != null)
            {
                _homeButton.gameObject.SetActive(true);
                // Removing before adding keeps a single registration when UpdateButtons runs again
                // on the same screen.
                _homeButton.onClick.RemoveListener(Home);
                _homeButton.onClick.AddListener(Home);
            }
            if (_restartButton != null)
            {
                _restartButton.onClick.RemoveListener(Restart);
                _restartButton.onClick.AddListener(Restart);
            }
            UpdateBadge();
        }
        else if (_restartHomeHolder != null) _restartHomeHolder.SetActive(false);
    }

    void SetSwitch(Image? image, bool on)
    {
        if (image != null) image.sprite = on ? _spriteOn : _spriteOff;
    }

    public void UpdateBadge()
    {
        // Counts against the money held at the time of the call, so the badge has to be refreshed
        // after the balance changes.
        if (_badgeCounter != null) _badgeCounter.Counter = Record.GetNewAvailableProductsCount(Record.Bucks);
    }

    public void MusicSwitch()
    {
        Record.Music = !Record.Music;
        SetSwitch(_imageMusic, Record.Music);
    }

    public void SoundSwitch()
    {
        Record.Sound = !Record.Sound;
        SetSwitch(_imageSound, Record.Sound);
    }

    public void VibroSwitch()
    {
        Record.Vibro = !Record.Vibro;
        SetSwitch(_imageVibro, Record.Vibro);
    }

    public void OnRevokeGdprConsent()
    {
        PublisherKit.RevokeConsent();
        if (_gdprHolder != null) _gdprHolder.SetActive(false);
    }

    public void Home() => Close(new Result { Type = SettingsResultType.Home });
    public void Restart() => Close(new Result { Type = SettingsResultType.Restart });
    public void Resume() { }

    protected override void Close() => Close(new Result { Type = SettingsResultType.Close });

    protected override void Close(Result? result)
    {
        // The flag is checked and set before anything else, so a second request can neither
        // restart the tweens nor replace the first result.
        if (_closeRequested) return;
        _closeRequested = true;
        // A null result becomes a plain Close, so the base class receives a result object in every
        // case.
        result ??= new Result { Type = SettingsResultType.Close };
        // Blocks the content's buttons during the fade and also makes OnBackButtonPressed suppress
        // further presses.
        if (_contentCanvasGroup != null) _contentCanvasGroup.interactable = false;
        // Has to come before the closing tweens: it stops an opening still in progress, which
        // would otherwise pull the same values the other way, and placed later it would kill the
        // closing tweens too.
        Tweens.Kill(this);
        if (_shadow != null) _shadow.DOFade(0f, showHideDuration).SetEase(Ease.OutExpo).SetUpdate(true).SetTarget(this);
        if (_contentCanvasGroup != null) _contentCanvasGroup.DOFade(0f, showHideDuration).SetEase(Ease.OutExpo).SetUpdate(true).SetTarget(this);
        // The sequence decides when the screen really closes: the panel shrinks, 0.02 s pass, then
        // the callback hands over the result. Without a panel an equal interval takes its place,
        // so the shadow and content fades still have time to finish.
        var s = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        if (_back != null) s.Append(_back.DOScale(0f, showHideDuration));
        else s.AppendInterval(showHideDuration);
        s.AppendInterval(0.02f).AppendCallback(() => base.Close(result));
    }

    public override void OnBackButtonPressed(IBackButtonPressedEventArgs args)
    {
        // Content that is not interactable blocks the back key even when no close was requested.
        // The press that starts the close reports Hold, later ones Suppress.
        if (_closeRequested || (_contentCanvasGroup != null && !_contentCanvasGroup.interactable))
        {
            args.Result = BackButtonPressedEventResult.Suppress;
            return;
        }
        Close();
        args.Result = BackButtonPressedEventResult.Hold;
    }
}
