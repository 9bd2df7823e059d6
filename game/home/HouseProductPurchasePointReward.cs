/// <summary>Room points for buying a decor set.</summary>
public partial class HouseProductPurchasePointReward : RewardBase
{
    readonly Data _data;
    readonly HouseRoomsHandler _houseRoomsHandler;

    public HouseProductPurchasePointReward(Data data, HouseRoomsHandler houseRoomsHandler)
    {
        _data = data;
        _houseRoomsHandler = houseRoomsHandler;
    }

    public Data RewardData => _data;

    /// <summary>
    /// Adds to the points already there, so each call grants the set's points again; the handler
    /// passed to the constructor receives them.
    /// </summary>
    public override void Apply() => _houseRoomsHandler.PointsToUnlockRooms += _data.Points;
}
