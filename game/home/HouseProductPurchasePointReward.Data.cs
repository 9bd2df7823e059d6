public partial class HouseProductPurchasePointReward
{
    /// <summary>Room points granted for buying a decor set.</summary>
    [Serializable]
    public struct Data
    {
        public HousePartSetType _housePartSetType;
        public int _points;

        public readonly HousePartSetType HousePartSetType => _housePartSetType;
        public readonly int Points => _points;
    }
}
