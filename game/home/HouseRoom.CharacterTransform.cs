using Engine;

public partial class HouseRoom
{
    /// <summary>Where a character stands in this room.</summary>
    [Serializable]
    public struct CharacterTransform
    {
        public CharacterType characterType;
        public Transform? anchor;
    }
}
