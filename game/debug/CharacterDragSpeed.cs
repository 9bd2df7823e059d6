/// <summary>The process-wide speed cap of a hero dragging an interior object.</summary>
public sealed class CharacterDragSpeed : TypedDebugMenuProperty<CharacterDragSpeed, float>
{
    public override CharacterDragSpeed? Instance => this;

    public override float Value
    {
        get => InteriorPortableObject.DefaultLimitedVelocity;
        set => InteriorPortableObject.DefaultLimitedVelocity = value;
    }
}
