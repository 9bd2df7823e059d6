/// <summary>What the HUD reads of the level's quest for the day banner; the level quest implements it.</summary>
public interface ILevelQuestInfo
{
    int LevelNumber { get; }
    string LevelDescription { get; }
}
