namespace Minigames;

public partial class RopeConnector
{
    /// <summary>One crossing: the other plug and the direction of the move that made it.</summary>
    [Serializable]
    public struct IntersectionRope
    {
        public int direction;
        public RopeConnector? rope;

        public IntersectionRope(int direction, RopeConnector? rope)
        {
            this.direction = direction;
            this.rope = rope;
        }
    }
}
