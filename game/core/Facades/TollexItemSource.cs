/// <summary>How an item reported to analytics was paid for.</summary>
public enum TollexItemSource
{
    Free = 0,
    Ads = 1,
    SoftCurrency = 2,
    HardCurrency = 3,
}
