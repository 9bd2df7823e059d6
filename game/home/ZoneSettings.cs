/// <summary>A zone of the house: its star cost and rooms.</summary>
[Serializable]
public struct ZoneSettings
{
    public ZoneType zoneType;
    public int starsCountToUnlock;
    public RoomType[] rooms;
}
