namespace BehaviourTree
{
    /// <summary>A wait whose time is drawn once, at construction, from an interval.</summary>
    public class WaitInterval : Wait
    {
        public WaitInterval(float minTime, float maxTime) : base(minTime + (float)Tools.random.NextDouble() * (maxTime - minTime)) { }
    }
}
