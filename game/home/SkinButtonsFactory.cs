/// <summary>The pool of the picker's action buttons, one template per <see cref="SkinButtonType"/>.</summary>
public sealed class SkinButtonsFactory : TypedFactory<SkinButtonsFactory, SkinButtonBase>
{
    public SkinButtonBase? Create(SkinButtonType type, Engine.Transform? parent) => Create((int)type, parent);
}
