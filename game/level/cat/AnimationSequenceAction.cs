/// <summary>Runs its actions one after another and completes after the last one.</summary>
public class AnimationSequenceAction : AnimationActionBase
{
    readonly List<AnimationActionBase> _actions;
    /// <summary>
    /// One delegate kept for all steps, so subscribing to a step creates no new one.
    /// </summary>
    readonly Action<AnimationActionBase> _onActionComplete;
    /// <summary>
    /// Equals the number of steps once the last has completed; ActiveAction is then null.
    /// </summary>
    int _activeActionIndex;

    public AnimationSequenceAction(params AnimationActionBase[] actions)
    {
        _actions = new List<AnimationActionBase>(actions);
        _onActionComplete = OnActionComplete;
    }

    public void AddAction(AnimationActionBase action) => _actions.Add(action);

    public AnimationActionBase? ActiveAction => _activeActionIndex < _actions.Count ? _actions[_activeActionIndex] : null;

    public override void Run()
    {
        base.Run();
        RunCurrent();
    }

    void RunCurrent()
    {
        var current = ActiveAction;
        if (current == null)
        {
            Complete();
            return;
        }
        // Attached before Run because a step may complete inside its own Run; the step's Drop
        // removes it again.
        current.onComplete += _onActionComplete;
        current.Run();
    }

    void OnActionComplete(AnimationActionBase _)
    {
        _activeActionIndex++;
        // Another listener of the same step may have dropped the sequence, and then the next step
        // must not start.
        if (dropped) return;
        RunCurrent();
    }

    public override void CustomUpdate()
    {
        if (IsActive) ActiveAction?.CustomUpdate();
    }

    public override void Drop()
    {
        if (dropped) return;
        // Dropping the steps also removes this sequence's handler from the running one.
        foreach (var action in _actions) action.Drop();
        base.Drop();
    }

    /// <summary>Ready to run again from its first step; every step is re-armed too.</summary>
    public override void Rearm()
    {
        // Reaches the Drop override above, so steps left over from an unfinished run lose their
        // listeners before they are rearmed.
        base.Rearm();
        foreach (var action in _actions) action.Rearm();
        _activeActionIndex = 0;
    }
}
