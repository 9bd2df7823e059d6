/// <summary>Kind of loot collected in the levels.</summary>
public enum LootType
{
    None = 0,
    Heart = 1,
}
