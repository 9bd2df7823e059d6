using Engine;

public partial class TypedObjectTrigger
{
    /// <summary>One kind the quest asks for, how many, and where its bubble floats.</summary>
    [Serializable]
    public sealed class TypePair
    {
        public ObjectColor _color;
        public int _destinationCount = int.MaxValue;
        public Transform? _bubbleRoot;

        public ObjectColor Color => _color;
        public int DestinationCount => _destinationCount;
        public Transform? BubbleRoot => _bubbleRoot;
    }
}
