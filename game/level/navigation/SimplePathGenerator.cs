using Engine.Navigation;

namespace Home.Navigation
{
    /// <summary>
    /// Asks the navigation mesh for the path. A character standing just off the walkable area (pushed against a wall or
    /// a piece of furniture, or placed inside one) starts from the nearest walkable point instead of staying stuck.
    /// </summary>
    public class SimplePathGenerator : IPathGenerator
    {
        public const float StepOnDistance = 2f;

        public NavMeshPath? GeneratePath(NavMeshAgent agent, Vector3 point)
        {
            if (agent == null) return null;
            agent.enabled = true;
            var path = new NavMeshPath();
            if (agent.CalculatePath(point, path)) return path;
            var from = agent.transform.position;
            if (!NavMesh.SamplePosition(from, out var hit, StepOnDistance, NavMesh.AllAreas)) return null;
            if ((hit.position - from).LengthSquared() < 1e-6f) return null;
            return NavMesh.CalculatePath(hit.position, point, NavMesh.AllAreas, path) ? path : null;
        }
    }
}
