public partial class GameStatistics
{
    /// <summary>Cheat builds only: back to a given story step (0 new game, 1 house bought, 2 girl moved in).</summary>
    public void ResetStatistics(int stepComplete)
    {
        if (!GameSettings.Instance.EnableCheatBuild) return;
        // Written to the field because the LevelIndex setter would also commit a level pick and
        // store this index as the previous one.
        _levelIndex = stepComplete;
        _previousLevelIndex = 0;
        _needIncreaseLevel = false;
        // Only step 0 touches the money, and the direct assignment reports no change to analytics.
        if (stepComplete == 0) Bucks = GameSettings.Instance.EconomySettings.StartMoney;
        _chestProgress = 0;
        _currentChestNumber = 0;
        _currentMetaStory = MetaStoryType.None;
        _rateUsWasShown = stepComplete != 0;
        _completedMetaStories.Clear();
        _startedMetaStories.Clear();
        // Step 2 enters the two stories as both started and completed; other steps leave them out.
        if (stepComplete == 2)
        {
            foreach (var set in new[] { _completedMetaStories, _startedMetaStories })
            {
                set.Add(MetaStoryType.HouseDreamAndPurchase);
                set.Add(MetaStoryType.Friend);
            }
        }
        UncompleteAllMetaStoriesExtra();
        // The set is replaced, so a reference taken earlier from PaidProducts keeps the old ids,
        // whereas the unlock list and the story sets are emptied in place.
        _paidProducts = new HashSet<string>();
        _selectedPaidProducts = new Dictionary<HousePartSetType, string>();
        _unlockProducts.Clear();
        StarsCount = 0;
        // The step number doubles as the room points, so step 2 leaves 2.
        _roomPoints = stepComplete;
        _needIncreaseRoomPoints = false;
    }

    /// <summary>Cheat builds only: forgets stories and house products.</summary>
    public void ResetRoomData()
    {
        // Money, level index, stars and room points keep their values here, unlike in
        // ResetStatistics.
        if (!GameSettings.Instance.EnableCheatBuild) return;
        _currentMetaStory = MetaStoryType.None;
        _needIncreaseLevel = false;
        _completedMetaStories.Clear();
        _startedMetaStories.Clear();
        UncompleteAllMetaStoriesExtra();
        _paidProducts = new HashSet<string>();
        _selectedPaidProducts = new Dictionary<HousePartSetType, string>();
        _unlockProducts.Clear();
        _needIncreaseRoomPoints = false;
    }
}
