/*
 * Entry point for walking characters: it finds or adds the NavMeshCharacterAgent on the
 * character's object, copies its own settings to it and hands it the path generator.
 * MoveCharacterTo returns at once, while MoveCharacterToRoutine lasts as long as the walk. The
 * agent component does the moving and keeps the state of each walk.
 */
using System.Collections;
using Engine;
using Engine.Navigation;

namespace Home.Navigation
{
    /// <summary>The home scene's walker: walks any character to a point over the navigation mesh.</summary>
    public class NavigationController : Behaviour
    {
        public bool _enableKinematicWhenMove = true;
        public ObstacleAvoidanceType _obstacleAvoidanceType = ObstacleAvoidanceType.NoObstacleAvoidance;
        public int _pathCollisionLayers;
        public Transform? _obstaclesRoot;

        [NonSerialized] IPathGenerator _pathGenerator = new SimplePathGenerator();

        public IPathGenerator PathGenerator => _pathGenerator;

        protected override void Awake() => _pathGenerator = new SimplePathGenerator();

        /// <summary>
        /// Returns null for a missing object, or when the component is absent and may not be
        /// created. Callers that pass true with a live object can therefore rely on a result.
        /// </summary>
        public NavMeshCharacterAgent? GetAgent(GameObject gameObject, bool createIfNotExists)
        {
            if (gameObject == null) return null;
            var agent = gameObject.GetComponent<NavMeshCharacterAgent>();
            if (agent == null && createIfNotExists) agent = gameObject.AddComponent<NavMeshCharacterAgent>();
            return agent;
        }

        /// <summary>
        /// Runs before every walk, so a changed setting takes effect with the character's next walk
        /// and not during the current one.
        /// </summary>
        public void SetupAgent(NavMeshCharacterAgent agent)
        {
            agent.EnableKinematicWhenMove = _enableKinematicWhenMove;
            agent.ObstacleAvoidanceType = _obstacleAvoidanceType;
        }

        public void MoveCharacterTo(BaseCharacter character, Vector3 point, float speed)
        {
            if (character == null) return;
            var agent = GetAgent(character.gameObject, true)!;
            SetupAgent(agent);
            agent.MoveTo(_pathGenerator, point, speed);
        }

        /// <summary>For callers that wait: walks the character to the point inside this sequence, then calls back.</summary>
        public IEnumerator MoveCharacterToRoutine(INavigationAgent character, Vector3 point, float speed, Action? callback)
        {
            if (character != null && character.gameObject != null)
            {
                var agent = GetAgent(character.gameObject, true)!;
                SetupAgent(agent);
                yield return agent.MoveToRoutine(_pathGenerator, point, speed);
            }
            // Runs even when the character is missing or no path was found, so a waiting sequence
            // always goes on. It is no proof that the point was reached.
            callback?.Invoke();
        }

        public void StopCharacterMovement(BaseCharacter character)
        {
            if (character == null) return;
            // Asks without creating: a character that has never walked has nothing to stop.
            var agent = GetAgent(character.gameObject, false);
            if (agent != null) agent.StopMoving();
        }

        public void ResetObstacles()
        {
            // SimplePathGenerator keeps no obstacles, so with it this call does nothing.
            if (_pathGenerator is IPathObstaclesCache cache) cache.ResetObstacles();
        }
    }
}
