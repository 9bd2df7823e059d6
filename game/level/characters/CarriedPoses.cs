/// <summary>What a carried object asks of its carrier's pose and colliders.</summary>
static class CarriedPoses
{
    public static BaseCharacter.TopAnimationType TopAnimationOf(PortableObject portableObject) =>
        portableObject is InteriorPortableObject ? BaseCharacter.TopAnimationType.Carry : BaseCharacter.TopAnimationType.Normal;

    public static PlayerCharacter.CustomCollider CustomColliderOf(PortableObject portableObject) => PlayerCharacter.CustomCollider.None;
}
