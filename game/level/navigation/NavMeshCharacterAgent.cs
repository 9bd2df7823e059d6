/*
 * Awake finds the engine agent and the character's body and keeps the agent disabled between
 * walks. MoveTo starts a walk of its own, while MoveToRoutine runs one inside the caller's
 * sequence; both first stop the current walk and then go through MoveRoutine. That routine takes a
 * path from the given generator, uses the agent for path and speed, and writes the transform
 * itself frame by frame. FinalizeMovement is the common end, whether the walk arrives, finds no
 * path, is stopped or is disabled.
 */
using System.Collections;
using Engine;
using Engine.Navigation;
using Engine.Physics;

namespace Home.Navigation
{
    /// <summary>
    /// Walks a character to a point: the engine agent plans the path, this component moves the object from corner to
    /// corner at constant speed and turns it smoothly toward each new segment, upright also on slopes.
    /// </summary>
    public class NavMeshCharacterAgent : Behaviour
    {
        public NavMeshAgent? _agent;
        public bool _enableKinematicWhenMove;
        public ObstacleAvoidanceType _obstacleAvoidanceType = ObstacleAvoidanceType.NoObstacleAvoidance;

        /// <summary>
        /// Set only for a walk started by MoveTo. A walk run through MoveToRoutine belongs to the
        /// caller's sequence, so _walking, not this handle, tells whether the character is moving.
        /// </summary>
        [NonSerialized] Coroutine? _movingRoutine;
        [NonSerialized] Vector3 _direction;
        [NonSerialized] Vector3 _smoothDirection;
        [NonSerialized] INavigationAgent? _character;
        [NonSerialized] Rigidbody? _rigidbody;
        /// <summary>
        /// The body's state at Awake. A body that was kinematic from the start is left alone by
        /// SwitchRigidbody, so ending a walk can't make it dynamic.
        /// </summary>
        [NonSerialized] bool _kinematicRigidBody;
        [NonSerialized] bool _walking;

        public bool EnableKinematicWhenMove { get => _enableKinematicWhenMove; set => _enableKinematicWhenMove = value; }
        public ObstacleAvoidanceType ObstacleAvoidanceType { get => _obstacleAvoidanceType; set => _obstacleAvoidanceType = value; }
        public NavMeshAgent? Agent => _agent;
        public Vector3 Direction => _direction;
        public Vector3 SmoothDirection => _smoothDirection;
        public bool IsMoving => _walking;

        protected override void Awake()
        {
            if (_agent == null) _agent = GetComponent<NavMeshAgent>();
            if (_agent != null)
            {
                _agent.acceleration = 100f;
                _agent.enabled = false;
                _agent.autoBraking = false;
                _agent.Warp(transform.position);
            }
            _character = GetComponent<INavigationAgent>();
            _rigidbody = _character?.CharacterRigidbody;
            _kinematicRigidBody = _rigidbody != null && _rigidbody.isKinematic;
        }

        public void MoveTo(IPathGenerator pathGenerator, Vector3 point, float speed)
        {
            StopMoving();
            // Zero or a negative speed means the character's own default, or 3.5 without a
            // character.
            if (speed <= 0f) speed = DefaultVelocity;
            if (!isActiveAndEnabled) return;
            var routine = StartCoroutine(MoveRoutine(pathGenerator, point, speed));
            // The routine runs up to its first yield inside StartCoroutine, so a walk without a
            // path is already finalized here. Storing its handle would leave a finished routine
            // recorded as the current one.
            if (!routine.IsDone) _movingRoutine = routine;
        }

        public IEnumerator MoveToRoutine(IPathGenerator pathGenerator, Vector3 point, float speed)
        {
            StopMoving();
            if (speed <= 0f) speed = DefaultVelocity;
            yield return MoveRoutine(pathGenerator, point, speed);
        }

        float DefaultVelocity => _character != null ? _character.DefaultVelocity : 3.5f;

        public IEnumerator MoveRoutine(IPathGenerator pathGenerator, Vector3 point, float speed)
        {
            var agent = _agent;
            if (agent == null)
            {
                Log.Error($"'{name}' is walked without a navigation agent on its object; the walk ends at once");
                FinalizeMovement();
                yield break;
            }
            _walking = true;
            agent.enabled = true;
            agent.autoTraverseOffMeshLink = false;
            // With position and rotation updates off, the engine agent doesn't compete with the
            // transform writes below.
            agent.updatePosition = false;
            agent.updateRotation = false;
            agent.obstacleAvoidanceType = _obstacleAvoidanceType;
            SwitchRigidbody(true);
            if (speed > 0f) agent.speed = speed;
            // The generator gets the agent already enabled. No path, or one without corners,
            // undoes the setup through FinalizeMovement and ends the walk where it stands.
            var path = pathGenerator?.GeneratePath(agent, point);
            if (path == null || path.cornerCount == 0)
            {
                FinalizeMovement();
                yield break;
            }
            agent.SetPath(path);
            var corners = path.corners;
            // Time left over at a corner carries into the next segment, which keeps the speed even
            // at any frame rate. At speed 2 a segment of length 1 takes 0.5 s; arriving with 0.6 s
            // elapsed leaves 0.1 s for the next one.
            float elapsed = 0f;
            for (int i = 1; i < corners.Length; i++)
            {
                var p0 = corners[i - 1];
                var p1 = corners[i];
                SetDirection(p1 - p0);
                float duration = agent.speed > 0f ? Vector3.Distance(p0, p1) / agent.speed : 0f;
                while (true)
                {
                    // A segment of no length, or an agent speed of zero, has duration 0: the
                    // object is put on the corner and the loop goes on within the same frame.
                    float t = duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
                    transform.position = Vector3.Lerp(p0, p1, t);
                    UpdateDirection();
                    if (elapsed >= duration)
                    {
                        elapsed -= duration;
                        break;
                    }
                    yield return null;
                    elapsed += Time.deltaTime;
                }
            }
            FinalizeMovement();
        }

        public void StopMoving()
        {
            if (_movingRoutine != null) StopCoroutine(_movingRoutine);
            _movingRoutine = null;
            if (_walking) FinalizeMovement();
        }

        /// <summary>
        /// Safe to reach from any stage of a walk, since it only resets state: the agent goes off,
        /// the body gets its physics back and the move animation stops.
        /// </summary>
        public void FinalizeMovement()
        {
            _movingRoutine = null;
            _walking = false;
            if (_agent != null) _agent.enabled = false;
            SwitchRigidbody(false);
            ResetDirection();
        }

        public void SwitchRigidbody(bool kinematic)
        {
            if (!_enableKinematicWhenMove || _rigidbody == null || _kinematicRigidBody) return;
            _rigidbody.isKinematic = kinematic;
        }

        public void ResetDirection()
        {
            _direction = Vector3.Zero;
            _smoothDirection = Vector3.Zero;
            _character?.StopMoveAnimation();
        }

        /// <summary>
        /// Stores a unit vector, or zero for coinciding corners, which can't be normalized.
        /// </summary>
        public void SetDirection(Vector3 direction) =>
            _direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.Zero;

        /// <summary>The facing follows the segment within about 0.1 s; only its horizontal part turns the character.</summary>
        public void UpdateDirection()
        {
            // Each frame closes a share of the remaining gap: 0.02 s closes a fifth of it, and 0.1
            // s or more closes it all because of the clamp.
            _smoothDirection = Vector3.Lerp(_smoothDirection, _direction, Math.Clamp(Time.deltaTime * 10f, 0f, 1f));
            var flat = new Vector3(_smoothDirection.X, 0f, _smoothDirection.Z);
            // A nearly vertical or zero direction has no heading, so the last rotation is kept.
            if (flat.LengthSquared() > 1e-10f) transform.rotation = QuaternionUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
            _character?.PlayMoveAnimation(_smoothDirection);
        }

        protected override void OnDisable()
        {
            if (_walking) FinalizeMovement();
            _movingRoutine = null;
        }
    }
}
