/// <summary>Kind of a granted reward.</summary>
public enum RewardType
{
    None = 0,
    Bucks = 1,
    Clothes = 2,
}
