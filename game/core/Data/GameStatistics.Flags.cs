public partial class GameStatistics
{
    /// <summary>
    /// The value is stored as given; the bounds are kept by AddChestProgress and by the clamp after
    /// a read.
    /// </summary>
    public int ChestProgress { get => _chestProgress; set => _chestProgress = value; }
    public int CurrentChestNumber { get => _currentChestNumber; set => _currentChestNumber = value; }
    public bool RateUsWasShown { get => _rateUsWasShown; set => _rateUsWasShown = value; }
    public bool HomeTutorialWasShown { get => _homeTutorialWasShown; set => _homeTutorialWasShown = value; }
    public bool HomeFirstProductWasBought { get => _homeFirstProductWasBought; set => _homeFirstProductWasBought = value; }
    public bool MetaBubbleWasIgnored { get => _metaBubbleWasIgnored; set => _metaBubbleWasIgnored = value; }
    public MetaStoryType CurrentMetaStory { get => _currentMetaStory; set => _currentMetaStory = value; }
    public MetaStoryType CurrentMetaStoryExtra { get => _currentMetaStoryExtra; set => _currentMetaStoryExtra = value; }
    public string CurrentStoryEvent { get => _currentStoryEvent; set => _currentStoryEvent = value; }
    /// <summary>
    /// CompleteMetaStory raises this pending point for a story outside MetaStoriesUnlock, and a
    /// write through RoomPoints, AddRoomPoints included, clears it.
    /// </summary>
    public bool NeedIncreaseRoomPoints { get => _needIncreaseRoomPoints; set => _needIncreaseRoomPoints = value; }
    /// <summary>
    /// The backing field has a different name, and that field name is the key in the saved text.
    /// </summary>
    public bool NeedSendCustomRateAppPopupEvent { get => _sendShowCustomRateAppPopupEvent; set => _sendShowCustomRateAppPopupEvent = value; }

    /// <summary>Room points; setting them also clears a pending point.</summary>
    public int RoomPoints
    {
        get => _roomPoints;
        set
        {
            _roomPoints = value;
            // Setting points settles the pending one. The clamp after a read writes _roomPoints
            // directly instead, so a pending flag loaded from the save survives.
            _needIncreaseRoomPoints = false;
        }
    }
}
