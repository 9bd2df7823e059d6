/// <summary>The hero's turning speed.</summary>
public sealed class CharacterRotationSpeed : HeroDebugMenuProperty
{
    /// <summary>
    /// While no hero is found, reads give 0 and written values are dropped.
    /// </summary>
    public override float Value
    {
        get => Instance is { } h ? h.RotationVelocity : 0f;
        set { if (Instance is { } h) h.RotationVelocity = value; }
    }
}
