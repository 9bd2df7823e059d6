/// <summary>
/// Supplies the sleeping clips to CatAnimationState; with a single idle listed, both idle steps
/// play Sleep_Idle.
/// </summary>
public class SleepAnimationState : CatAnimationState
{
    static readonly string[] Idles = { "Sleep_Idle" };

    public SleepAnimationState(AnimationControllerHandler? handler) : base(handler) { }

    public override string InAnimation => "Sleep_Start";
    public override IReadOnlyList<string> IdleAnimations => Idles;
    public override string OutAnimation => "Sleep_End";
}
