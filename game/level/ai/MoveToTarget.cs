/*
 * Chooses a destination in OnStarted and lets a coroutine on the navigation controller do the
 * walking, so OnUpdated has nothing to do. The task ends through the OnArrived callback, or at
 * once when there is no controller, character, collection or spot. A reset cuts a walk short
 * through StopMovement.
 */
using BehaviourTree;
using Engine;
using Home.Navigation;

/// <summary>
/// Walks the owner to a random spot of an unlocked room over the navigation mesh, never the one it just left.
/// A floor without spots falls back to the other floor; with none at all the task ends where the owner stands.
/// </summary>
public class MoveToTarget : BaseTask
{
    readonly INavigationAgent? _baseCharacter;
    readonly NavMeshCharacterAgent? _navMeshCharacterAgent;
    readonly NavigationController? _navigationController;
    readonly HomeLevelObjects? _homeLevelObjects;
    readonly AILocationTargetType _targetType;
    readonly float _speed;
    Coroutine? _movingRoutine;
    /// <summary>
    /// Kept through a reset, so the next draw also leaves out a spot the owner was still walking
    /// to.
    /// </summary>
    Vector3 _lastTargetPosition;

    public MoveToTarget(GameObject gameObject, float speed, AILocationTargetType targetType)
    {
        _speed = speed;
        _targetType = targetType;
        _baseCharacter = gameObject.GetComponent<INavigationAgent>();
        _homeLevelObjects = HomeLevelObjects.Current;
        _navigationController = _homeLevelObjects != null ? _homeLevelObjects.NavigationController : null;
        if (_navigationController == null) Engine.Log.Error($"'{gameObject.name}' wanders without a navigation controller in the home registry");
        else _navMeshCharacterAgent = _navigationController.GetAgent(gameObject, true);
    }

    public Vector3 LastTargetPosition => _lastTargetPosition;
    public bool IsWalking => _movingRoutine != null && !_movingRoutine.IsDone;

    protected override void OnStarted()
    {
        // Set first, because the code below may complete the task before this method returns.
        _taskStatus = TaskResult.Successed;
        var controller = _navigationController;
        var collection = AILocationTargetCollection.Instance;
        if (controller == null || _baseCharacter == null || collection == null)
        {
            // Completed rather than Failed: a failure would end AIModule's sequence before its
            // wait, and the Repeater would try again within a few frames.
            _taskStatus = TaskResult.Completed;
            return;
        }
        int floor = Helpers.Random.Next(2);
        var spots = collection.GetAwailableTargets(floor, _targetType, _lastTargetPosition);
        // 1 - floor is the other floor: 0 for 1 and 1 for 0.
        if (spots.Count == 0) spots = collection.GetAwailableTargets(1 - floor, _targetType, _lastTargetPosition);
        if (spots.Count == 0)
        {
            // Nowhere to go: stay and wait for the next round.
            _taskStatus = TaskResult.Completed;
            return;
        }
        var point = Helpers.GetRandom(spots);
        _lastTargetPosition = point;
        var routine = controller.StartCoroutine(controller.MoveCharacterToRoutine(_baseCharacter, point, _speed, OnArrived));
        // The routine may finish inside StartCoroutine, with OnArrived already run; no handle is
        // kept in that case.
        _movingRoutine = routine.IsDone ? null : routine;
    }

    void OnArrived()
    {
        StopMovement();
        _taskStatus = TaskResult.Completed;
    }

    protected override void OnReset() => StopMovement();

    protected override void OnUpdated() { }

    void StopMovement()
    {
        // Stopped here so that an abandoned walk cannot call OnArrived later and complete a newer
        // run.
        if (_movingRoutine != null && _navigationController != null) _navigationController.StopCoroutine(_movingRoutine);
        _movingRoutine = null;
        if (_navMeshCharacterAgent != null) _navMeshCharacterAgent.StopMoving();
    }
}
