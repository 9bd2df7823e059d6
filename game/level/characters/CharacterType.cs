/// <summary>Who a character is.</summary>
public enum CharacterType
{
    Hero = 0,
    Friend = 1,
    Girl = 2,
}
