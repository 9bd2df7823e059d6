/// <summary>Room points for completing a story.</summary>
public partial class MetaStoryPointReward : RewardBase
{
    readonly Data _data;
    readonly HouseRoomsHandler _houseRoomsHandler;

    public MetaStoryPointReward(Data data, HouseRoomsHandler houseRoomsHandler)
    {
        _data = data;
        _houseRoomsHandler = houseRoomsHandler;
    }

    public Data RewardData => _data;

    /// <summary>
    /// Adds to the handler's current value, so each call grants the points again: with 5 points, 10
    /// becomes 15, then 20.
    /// </summary>
    public override void Apply() => _houseRoomsHandler.PointsToUnlockRooms += _data.Points;
}
