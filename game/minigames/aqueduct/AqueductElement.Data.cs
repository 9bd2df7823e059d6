using Engine;

public partial class AqueductElement
{
    /// <summary>One stored tile: its shape and cell.</summary>
    [Serializable]
    public class Data
    {
        public ConnectionType elementConnectionType;
        public Vector2Int gridPosition;
    }
}
