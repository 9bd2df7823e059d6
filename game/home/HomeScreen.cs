using Engine;
using Engine.UI;

/// <summary>
/// Stand-in hub until the home hub is built: shows the day to play and a next-day button that closes the hub
/// behind the transit shade (the flow then loads the day's level). To be replaced by the real hub screen.
/// </summary>
public sealed class HomeScreen : UIScreen<HomeScreen, object, object>
{
    public const HUDManager.HUDElementType HubElements = HUDManager.HUDElementType.PerfectBase |
        HUDManager.HUDElementType.SettingsButton | HUDManager.HUDElementType.InteractionElements;

    public Text? _dayLabel;
    public Button? _nextDayButton;

    bool _leaving;

    protected override void Awake()
    {
        if (_nextDayButton != null) _nextDayButton.onClick.AddListener(NextDay);
    }

    protected override void OnLoaded(object? screenParameters)
    {
        var record = GameDataSingleton<GameStatistics>.Instance;
        if (_dayLabel != null) _dayLabel.text = HUDManager.DayLabel(record.DayToPlay);
        HUDManager.Instance?.ShowUI(HubElements, true);
    }

    /// <summary>Leaves for the next day: the shade covers the hub, then it closes.</summary>
    public void NextDay()
    {
        if (_leaving) return;
        _leaving = true;
        var hud = HUDManager.Instance;
        if (hud == null)
        {
            Close(null);
            return;
        }
        hud.HideUI(HubElements);
        hud.ShowTransitShadow(() => Close(null));
    }
}
