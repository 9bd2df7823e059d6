using Engine.Navigation;

namespace Home.Navigation
{
    /// <summary>Asks the navigation mesh for the path, nothing more.</summary>
    public class SimplePathGenerator : IPathGenerator
    {
        public NavMeshPath? GeneratePath(NavMeshAgent agent, Vector3 point)
        {
            if (agent == null) return null;
            agent.enabled = true;
            var path = new NavMeshPath();
            return agent.CalculatePath(point, path) ? path : null;
        }
    }
}
