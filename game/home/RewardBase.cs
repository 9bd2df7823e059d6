/// <summary>A room-point reward.</summary>
public abstract class RewardBase
{
    public virtual void Apply() { }
}
