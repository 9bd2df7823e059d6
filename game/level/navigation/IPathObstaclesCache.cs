namespace Home.Navigation
{
    /// <summary>A generator that made obstacles of its own and can forget them.</summary>
    public interface IPathObstaclesCache
    {
        void ResetObstacles();
    }
}
