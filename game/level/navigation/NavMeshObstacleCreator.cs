/*
 * On start, gives each listed box collider a carving obstacle of the same centre and size, so that
 * paths lead around the furniture. SetupObstacle does the copying and can be overridden for other
 * shapes.
 */
using Engine;
using Engine.Navigation;
using Engine.Physics;

namespace Home.Navigation
{
    /// <summary>Turns the box colliders of a piece of furniture into carving obstacles of the navigation mesh.</summary>
    public class NavMeshObstacleCreator : Behaviour
    {
        public BoxCollider?[] _colliders = Array.Empty<BoxCollider?>();

        protected override void Start()
        {
            // An empty list falls back to the boxes on this object; null entries are dropped
            // afterwards.
            if (_colliders.Length == 0) _colliders = GetComponents<BoxCollider>();
            var colliders = _colliders.Where(c => c != null).ToArray();
            if (colliders.Length == 1)
            {
                var collider = colliders[0]!;
                // A lone collider carries its obstacle on its own object, so no child is needed.
                SetupObstacle(collider.gameObject.AddComponent<NavMeshObstacle>(), collider);
                return;
            }
            foreach (var collider in colliders)
            {
                var child = new GameObject("Obstacle");
                // With several colliders, each obstacle gets its own child. The identity local
                // position and rotation keep the child's space equal to the collider's, so the
                // centre and size copied from the collider still fit.
                child.transform.SetParent(collider!.transform, false);
                child.transform.localPosition = Vector3.Zero;
                child.transform.localRotation = Quaternion.Identity;
                SetupObstacle(child.AddComponent<NavMeshObstacle>(), collider);
            }
        }

        public virtual void SetupObstacle(NavMeshObstacle obstacle, BoxCollider collider)
        {
            obstacle.carving = true;
            obstacle.shape = NavMeshObstacleShape.Box;
            obstacle.center = collider.center;
            obstacle.size = collider.size;
        }
    }
}
