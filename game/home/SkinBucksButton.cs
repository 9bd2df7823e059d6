/*
 * Sells a variant for bucks: Initialize writes the price, and a press checks the product, its
 * price and the balance before it debits, updates the cell and saves.
 */
using Engine;
using Engine.UI;

/// <summary>Buys a variant for bucks; short of bucks, the bonus offer bounces and a toast shows.</summary>
public sealed class SkinBucksButton : SkinButtonBase
{
    public const string NotEnoughMoneyKey = "alert_not_enough_money_key";

    public Text? _priceText;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public override void Initialize(SkinElement element, GameSettings.PaidProductDescriptor product, string placementName)
    {
        base.Initialize(element, product, placementName);
        if (_priceText != null) _priceText.text = product.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnPostEnable() { }
    protected override void OnPostDisable() { }

    public override void ButtonWasPressed()
    {
        if (paidProductDescriptor == null || skinElement == null) return;
        var price = paidProductDescriptor.Price;
        // A price of -5 would pass the balance check below and turn AddBucks(-price) into a gain
        // of 5. A price of 0 is allowed.
        if (price < 0)
        {
            Log.Error($"Product '{paidProductDescriptor.Id}' has a negative price; it is not sold");
            return;
        }
        if (Record.Bucks < price)
        {
            skinElement.NotEnoughMoney();
            UIAlert.Show(NotEnoughMoneyKey, 1f);
            return;
        }
        Record.DecBucks(price, placement);
        HUDManager.Instance?.AddBucks(-price, false, 0.3f);
        skinElement.StateWasChanged(TollexItemSource.SoftCurrency);
        // Saved last, after both the debit and the change of the variant; the refusals above
        // return without saving.
        Record.Save();
    }
}
