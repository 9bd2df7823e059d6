/// <summary>Whether minigames are on.</summary>
public enum MiniGameType
{
    None = 0,
    MiniGame = 1,
}
