public partial class MetaStoryPointReward
{
    /// <summary>Room points granted for completing a story.</summary>
    [Serializable]
    public struct Data
    {
        public MetaStoryType _metaStoryType;
        public int _points;

        public readonly MetaStoryType MetaStoryType => _metaStoryType;
        public readonly int Points => _points;
    }
}
