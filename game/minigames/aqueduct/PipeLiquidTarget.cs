/// <summary>The cell of a target tile: at each overflow it checks whether the liquid it wants arrived.</summary>
public class PipeLiquidTarget : Pipe
{
    public enum State
    {
        NotCompleted = 0,
        Failed = 1,
        Completed = 2,
    }

    public int _liquidType;

    public State CurrentState { get; private set; } = State.NotCompleted;
    public int LiquidType => _liquidType;

    protected override void Awake()
    {
        base.Awake();
        if (_aqueduct != null) _aqueduct.AddLiquidTarget(this);
    }

    public override void Filled()
    {
        CurrentState = GlobalSource != null && GlobalSource.LiquidType == _liquidType ? State.Completed : State.Failed;
        if (_aqueduct != null) _aqueduct.TryComplete();
    }
}
