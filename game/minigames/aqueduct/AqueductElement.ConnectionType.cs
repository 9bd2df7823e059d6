public partial class AqueductElement
{
    /// <summary>Tile shape; the digits are the mask of its unrotated exits (left, up, right, down).</summary>
    public enum ConnectionType
    {
        None = 0,
        Connector_0011 = 1,
        Connector_0101 = 2,
        Connector_1011 = 3,
        Connector_1111 = 4,
    }
}
