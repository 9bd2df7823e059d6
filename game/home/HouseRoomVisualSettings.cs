/// <summary>The icon of a room.</summary>
[Serializable]
public class HouseRoomVisualSettings
{
    public RoomType _roomType;
    public string _roomIcon = "";

    public RoomType RoomType => _roomType;
    public string RoomIcon => _roomIcon;
}
