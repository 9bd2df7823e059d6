using Engine;

/// <summary>
/// Base of the later levels' tutorials: the hero highlight until the first drag, then the level's own steps,
/// each step's listeners, waits and arrow ended when the next step (or a step back) begins.
/// </summary>
public abstract class LevelTutorial : TutorialBase
{
    public PlayerCharacter? _playerCharacter;

    readonly List<Action> _stepListeners = new();
    protected TutorialArrow? _arrow;
    protected Coroutine? _wait;
    int _step;
    bool _ended;
    bool _steppedBack;

    public int Step => _step;
    public bool Ended => _ended;
    public TutorialArrow? Arrow => _arrow;

    protected PlayerCharacter Hero => _playerCharacter!;

    protected override void OnStartTutorial() => ShowJoystickTutorial(Hero, () => Begin(1));

    /// <summary>Starts step <paramref name="step"/>, ending whatever the current step left pending.</summary>
    protected void Begin(int step)
    {
        EndStep();
        _step = step;
        RunStep(step);
    }

    protected abstract void RunStep(int step);

    protected void EndStep()
    {
        foreach (var off in _stepListeners) off();
        _stepListeners.Clear();
        Cancel(ref _wait);
        ReturnArrow(ref _arrow);
    }

    protected void During(Action off) => _stepListeners.Add(off);

    protected void ShowArrow(Vector3 at)
    {
        ReturnArrow(ref _arrow);
        _arrow = CreateHintArrow(at);
    }

    protected void HideArrow() => ReturnArrow(ref _arrow);

    /// <summary>The last step: the stick's always-visible mode and its hint animation off.</summary>
    protected void End()
    {
        EndStep();
        _ended = true;
        HideJoystickTutorial();
    }

    /// <summary>A locking step gone wrong: movement back and the steps again from <paramref name="step"/>.</summary>
    protected void StepBack(int step)
    {
        AllowsMovement = true;
        _steppedBack = true;
        try { Begin(step); }
        finally { _steppedBack = false; }
    }

    /// <summary>Whether the step now beginning was gone back to (the hero then has to reach its object anew).</summary>
    protected bool SteppedBack => _steppedBack;
}
