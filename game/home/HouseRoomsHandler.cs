using Engine;

/// <summary>
/// The rules of the house opening room by room: cumulative thresholds of room points, the lock level, progress to the
/// next room, what is available, where the hero stands, spawn anchors and the unlock sequence. One per hub visit.
/// </summary>
public partial class HouseRoomsHandler
{
    public event Action<HouseRoom, bool, bool>? OnRoomActivated;
    public event Action<HouseRoom, bool>? OnRoomUnlocked;
    public event Action<int, int, Vector3>? OnPointsToUnlockRoomsChanged;

    readonly Dictionary<RoomType, HouseRoom> _rooms = new();
    readonly Dictionary<RoomType, HouseRoomSettings> _roomsSettings = new();
    readonly Dictionary<RoomType, int> _pointsToUnlockRooms = new();
    readonly Dictionary<HousePartSetType, HouseProductPurchasePointReward> _purchaseProductRewards = new();
    readonly Dictionary<MetaStoryType, MetaStoryPointReward.Data> _metaStoryRewards = new();
    readonly List<RoomType> _activeRooms = new();

    public RoomType ActiveRoomType { get; private set; } = RoomType.None;
    public Dictionary<RoomType, HouseRoomVisualSettings> RoomVisualSettings { get; } = new();
    public int LockRoomLevel { get; private set; }

    static GameSettings Settings => GameSettings.Instance;
    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;
    static List<HouseRoomSettings> Rows => Settings.HouseRoomSettings;

    public HouseRoomsHandler()
    {
        foreach (var row in Settings.HouseRoomVisualSettings)
            if (row != null) RoomVisualSettings[row.RoomType] = row;
        foreach (var row in Settings.ProductPurchasePointRewards)
            _purchaseProductRewards[row.HousePartSetType] = new HouseProductPurchasePointReward(row, this);
        foreach (var row in Settings.MetaStoryPointRewards)
            _metaStoryRewards[row.MetaStoryType] = row;

        var sum = 0;
        foreach (var row in Rows)
        {
            if (row == null) continue;
            sum += Math.Max(0, row.PointsToUnlock);
            if (!_pointsToUnlockRooms.TryAdd(row.RoomType, sum))
                Log.Error($"Room {row.RoomType} has two rows in the room list; the first is used");
            _roomsSettings.TryAdd(row.RoomType, row);
        }

        CatchUpCompletedStories();

        foreach (var room in EngineObject.FindObjectsOfType<HouseRoom>())
            _rooms[room.RoomType] = room;

        LockRoomLevel = GetLockRoomsLevel(PointsToUnlockRooms);
    }

    /// <summary>The saved room points; raising them past a threshold moves the lock level while a room was unreached.</summary>
    public int PointsToUnlockRooms
    {
        get => Record.RoomPoints;
        set
        {
            var old = Record.RoomPoints;
            Record.RoomPoints = value;
            if (IsLockedRoomExist(old)) LockRoomLevel = GetLockRoomsLevel(value);
        }
    }

    // A completed story of a room not yet reached lifts the points to that room's threshold (older records).
    void CatchUpCompletedStories()
    {
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            if (row == null) continue;
            var threshold = Threshold(i);
            if (threshold <= PointsToUnlockRooms) continue;
            foreach (var story in row.MetaStories)
                if (Record.IsCompletedMetaStory(story) && PointsToUnlockRooms < threshold)
                    PointsToUnlockRooms = threshold;
        }
    }

    public HouseRoomSettings? GetRoomSettings(RoomType room) => _roomsSettings.GetValueOrDefault(room);

    public IReadOnlyDictionary<RoomType, HouseRoom> Rooms => _rooms;
}
