using Engine.Navigation;

namespace Home.Navigation
{
    /// <summary>Plans a path from an engine agent's position to a point; none when no path is found.</summary>
    public interface IPathGenerator
    {
        NavMeshPath? GeneratePath(NavMeshAgent agent, Vector3 point);
    }
}
