using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// Stand-in level result screen until the real one is built: shows the day's money, pays and saves it on the
/// collect button and closes asking to go home. To be replaced by the real result screen.
/// </summary>
public sealed partial class ResultScreen : UIScreen<ResultScreen, ResultScreen.Parameters, ResultScreen.Result>
{
    public const string MoneyPlacement = "result";

    public Text? _moneyText;
    public Button? _collectButton;

    Parameters? _parameters;
    bool _paid;

    protected override void Awake()
    {
        if (_collectButton != null) _collectButton.onClick.AddListener(Collect);
    }

    protected override void OnLoaded(Parameters? parameters)
    {
        _parameters = parameters;
        HUDManager.Instance?.HideUI(HUDManager.HUDElementType.Hints);
        if (_moneyText != null) _moneyText.text = "+" + (parameters?.EarnMoney ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the day's money once, saves the record and closes towards the hub.</summary>
    public void Collect()
    {
        if (_paid) return;
        _paid = true;
        var record = GameDataSingleton<GameStatistics>.Instance;
        var money = Math.Max(0, _parameters?.EarnMoney ?? 0);
        record.IncBucks(money, MoneyPlacement);
        record.Save();
        HUDManager.Instance?.AddBucks(money, true, 0.5f);
        Close(new Result { IsGoingHome = true });
    }
}
