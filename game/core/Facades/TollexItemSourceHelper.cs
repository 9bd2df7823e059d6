/*
 * Maps the currency an item was priced in to the source reported with it, through a fixed switch.
 */
using Engine;

/// <summary>The analytics item source of a price currency.</summary>
public static class TollexItemSourceHelper
{
    public static TollexItemSource GetSourceForCurrency(CurrencyType currencyType)
    {
        switch (currencyType)
        {
            case CurrencyType.Bucks: return TollexItemSource.SoftCurrency;
            case CurrencyType.Gems: return TollexItemSource.HardCurrency;
            case CurrencyType.Ads: return TollexItemSource.Ads;
            case CurrencyType.Free: return TollexItemSource.Free;
            // An unmapped currency is logged and counted as free rather than throwing, so a new
            // CurrencyType needs its own case.
            default:
                Log.Warning(string.Format("No one TollexItemSource assigend with currency type '{0}'. Returns TollexItemSource.Free", currencyType));
                return TollexItemSource.Free;
        }
    }
}
