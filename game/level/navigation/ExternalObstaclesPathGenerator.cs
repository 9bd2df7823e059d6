/*
 * Plans a walking path in rounds: GeneratePath asks the agent for a path, probes each segment with
 * a raycast, and lets MakeObstacles put a box obstacle where a collider was hit, after which the
 * next round plans afresh. A round that makes no new obstacle ends the search. The set of handled
 * colliders lasts between calls, so a collider is converted once until ResetObstacles clears the
 * set.
 */
using Engine;
using Engine.Navigation;
using Engine.Physics;

namespace Home.Navigation
{
    /// <summary>
    /// Plans, then turns the first collider each path segment runs into into a carving obstacle and plans again
    /// (up to 20 times). Not installed by the controller.
    /// </summary>
    public class ExternalObstaclesPathGenerator : IPathGenerator, IPathObstaclesCache
    {
        public const bool EnableCarving = true;
        const int MaxTries = 20;

        readonly Transform? _obstaclesRoot;
        readonly int _pathCollisionLayers;
        readonly HashSet<Collider> _obstacles = new();

        public float AgentRadius { get; set; } = 0.5f;

        public ExternalObstaclesPathGenerator(Transform? obstaclesRoot, int pathCollisionLayers)
        {
            _obstaclesRoot = obstaclesRoot;
            _pathCollisionLayers = pathCollisionLayers;
        }

        public NavMeshPath? GeneratePath(NavMeshAgent agent, Vector3 point)
        {
            if (agent == null) return null;
            // Path calculation needs an enabled agent. It is left enabled here, so the caller has
            // to switch it off when the walk is over.
            agent.enabled = true;
            var path = new NavMeshPath();
            var door = HomeLevelObjects.Current is { } registry && registry ? registry.EntranceDoor : null;
            for (int attempt = 0; attempt < MaxTries; attempt++)
            {
                path.ClearCorners();
                if (!agent.CalculatePath(point, path)) return null;
                bool created = false;
                var corners = path.corners;
                for (int i = 1; i < corners.Length && !created; i++)
                {
                    // Both ends are raised by 0.2 so that the ray runs above the floor rather than
                    // along it.
                    var a = corners[i - 1] + new Vector3(0f, 0.2f, 0f);
                    var b = corners[i] + new Vector3(0f, 0.2f, 0f);
                    var d = b - a;
                    float length = d.Length();
                    // Coinciding corners give no direction, and dividing by their length below
                    // would fail.
                    if (length < 1e-5f) continue;
                    // The ray reaches one agent radius past the corner: a segment of 3 with radius
                    // 0.5 is probed over 3.5.
                    foreach (var hit in Physics.RaycastAll(a, d / length, length + AgentRadius, _pathCollisionLayers, QueryTriggerInteraction.Ignore))
                    {
                        var collider = hit.collider;
                        // Colliders under the entrance door are passed over, so the door never
                        // becomes an obstacle and the next hit is examined instead.
                        if (collider == null || door != null && collider.transform.IsChildOf(door.transform)) continue;
                        created = MakeObstacles(collider.gameObject);
                        break;
                    }
                }
                if (!created) return path;
            }
            return path;
        }

        bool MakeObstacles(GameObject owner)
        {
            bool any = false;
            foreach (var collider in owner.GetComponents<Collider>())
            {
                // Add returns false for a collider already converted. If that holds for all of the
                // owner's colliders, the result is false, and the search moves on to the next
                // segment instead of replanning.
                if (collider == null || !_obstacles.Add(collider)) continue;
                var go = new GameObject(owner.name);
                if (_obstaclesRoot != null) go.transform.SetParent(_obstaclesRoot, false);
                // The bounds are in world space, so the object sits at the world origin for its
                // centre to serve as a local one. This relies on a root without rotation or scale.
                go.transform.position = Vector3.Zero;
                var obstacle = go.AddComponent<NavMeshObstacle>();
                var bounds = collider.bounds;
                obstacle.carving = EnableCarving;
                obstacle.center = bounds.center;
                obstacle.size = bounds.size;
                any = true;
            }
            return any;
        }

        /// <summary>
        /// Destroys all children of the root, so nothing else should be kept under it. Clearing the
        /// set lets the same colliders be converted again.
        /// </summary>
        public void ResetObstacles()
        {
            if (_obstaclesRoot != null)
                for (int i = _obstaclesRoot.childCount - 1; i >= 0; i--) EngineObject.Destroy(_obstaclesRoot.GetChild(i).gameObject);
            _obstacles.Clear();
        }
    }
}
