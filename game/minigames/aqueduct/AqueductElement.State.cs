public partial class AqueductElement
{
    public enum State
    {
        Default = 0,
        /// <summary>
        /// Lasts until the turn's tween completes; the tile's pipes stay blocked.
        /// </summary>
        Rotating = 1,
    }
}
