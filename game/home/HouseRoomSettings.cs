/// <summary>A room of the house in the configuration: its points beyond the previous row, decor sets and stories.</summary>
[Serializable]
public class HouseRoomSettings
{
    public RoomType _roomType;
    public int _pointsToUnlock;
    public List<HousePartSetType> _housePartTypes = new();
    public List<MetaStoryType> _metaStories = new();

    HashSet<HousePartSetType>? _housePartTypesSet;
    HashSet<MetaStoryType>? _metaStoriesSet;

    public RoomType RoomType => _roomType;
    public int PointsToUnlock => _pointsToUnlock;
    public HashSet<HousePartSetType> HousePartTypes => _housePartTypesSet ??= new HashSet<HousePartSetType>(_housePartTypes ?? new());
    public HashSet<MetaStoryType> MetaStories => _metaStoriesSet ??= new HashSet<MetaStoryType>(_metaStories ?? new());
}
