/// <summary>Whom the wardrobe dresses.</summary>
public enum WardrobeCharacterType
{
    None = 0,
    Player = 1,
    Girl = 2,
}
