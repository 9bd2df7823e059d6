/// <summary>The hero's walking speed.</summary>
public sealed class CharacterSpeed : HeroDebugMenuProperty
{
    /// <summary>
    /// With no hero in the scene this reads 0 and ignores writes.
    /// </summary>
    public override float Value
    {
        get => Instance is { } h ? h.DefaultVelocity : 0f;
        set { if (Instance is { } h) h.DefaultVelocity = value; }
    }
}
