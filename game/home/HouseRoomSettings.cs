/// <summary>A room of the house in the configuration: its unlock threshold, decor sets and stories.</summary>
[Serializable]
public class HouseRoomSettings
{
    public RoomType _roomType;
    public int _pointsToUnlock;
    public List<HousePartSetType> _housePartTypes = new();
    public List<MetaStoryType> _metaStories = new();

    public RoomType RoomType => _roomType;
    public int PointsToUnlock => _pointsToUnlock;
    public List<HousePartSetType> HousePartTypes => _housePartTypes;
    public List<MetaStoryType> MetaStories => _metaStories;
}
