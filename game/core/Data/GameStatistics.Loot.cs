public partial class GameStatistics
{
    int _lootCounter;

    /// <summary>One more loot item (saturating at the largest count).</summary>
    public void AddLoot()
    {
        if (_lootCounter < int.MaxValue) _lootCounter++;
    }
}
