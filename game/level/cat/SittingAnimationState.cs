/// <summary>
/// Supplies the sitting clips to CatAnimationState; each idle step gets one of the two cleaning
/// clips at random.
/// </summary>
public class SittingAnimationState : CatAnimationState
{
    static readonly string[] Idles = { "Sit_Clean_01", "Sit_Clean_02" };

    public SittingAnimationState(AnimationControllerHandler? handler) : base(handler) { }

    public override string InAnimation => "Sit_Start";
    public override IReadOnlyList<string> IdleAnimations => Idles;
    public override string OutAnimation => "Sit_End";
}
