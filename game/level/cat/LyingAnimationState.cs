/// <summary>
/// Supplies the lying clips to CatAnimationState, which draws each of its two idle steps at random
/// from Idles.
/// </summary>
public class LyingAnimationState : CatAnimationState
{
    static readonly string[] Idles = { "Lying_Idle", "Lying_Clean" };

    public LyingAnimationState(AnimationControllerHandler? handler) : base(handler) { }

    public override string InAnimation => "Lying_Start";
    public override IReadOnlyList<string> IdleAnimations => Idles;
    public override string OutAnimation => "Lying_End";
}
