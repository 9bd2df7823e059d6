/// <summary>What a price is paid in.</summary>
public enum CurrencyType
{
    Bucks = 0,
    Gems = 1,
    Ads = 2,
    Free = 3,
    None = 100,
}
