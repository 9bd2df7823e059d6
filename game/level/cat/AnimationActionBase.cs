/// <summary>A small animation step that runs, completes once and tells its listeners; a dropped one tells nobody.</summary>
public abstract class AnimationActionBase
{
    public event Action<AnimationActionBase>? onRun;
    public event Action<AnimationActionBase>? onComplete;

    protected bool dropped;

    public bool IsActive { get; protected set; }
    public bool Dropped => dropped;

    public virtual void Run()
    {
        IsActive = true;
        onRun?.Invoke(this);
    }

    public abstract void CustomUpdate();

    public virtual void Complete()
    {
        IsActive = false;
        onComplete?.Invoke(this);
        Drop();
    }

    /// <summary>Makes a finished or dropped step ready to run again (the owner reuses its steps).</summary>
    public virtual void Rearm()
    {
        Drop();
        dropped = false;
        IsActive = false;
    }

    public virtual void Drop()
    {
        if (dropped) return;
        onRun = null;
        onComplete = null;
        dropped = true;
    }
}
