public partial class PlayerCharacter
{
    /// <summary>The extra collider the hero switches on while carrying an object that asks for it.</summary>
    public enum CustomCollider
    {
        None = 0,
        Mop = 1,
    }
}
