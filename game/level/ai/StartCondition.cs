/*
 * Holds up the rest of a sequence until a flag owned by the caller is true, raising that flag
 * itself through a delegate once the cooldown has passed.
 */
using BehaviourTree;
using Engine;

/// <summary>Passes at once once started; the first time it waits out its cooldown.</summary>
public class StartCondition : BaseTask
{
    float _timer;
    readonly float _cooldown;
    readonly Func<bool> _isStarted;
    readonly Action<bool> _setStarted;

    public StartCondition(Func<bool> isStarted, Action<bool> setStarted, float cooldown)
    {
        _isStarted = isStarted;
        _setStarted = setStarted;
        _cooldown = cooldown;
    }

    protected override void OnStarted()
    {
        _taskStatus = TaskResult.Successed;
        // Each start counts from zero, so a restart during the cooldown waits the full time again.
        _timer = 0f;
    }

    protected override void OnUpdated()
    {
        // Read on every update, so a flag raised elsewhere ends the cooldown early.
        if (_isStarted())
        {
            _taskStatus = TaskResult.Completed;
            return;
        }
        _timer += Time.deltaTime;
        if (_timer > _cooldown)
        {
            _setStarted(true);
            _taskStatus = TaskResult.Completed;
        }
    }
}
