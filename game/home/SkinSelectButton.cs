/// <summary>Selects an owned variant.</summary>
public sealed class SkinSelectButton : SkinButtonBase
{
    protected override void OnPostEnable() { }
    protected override void OnPostDisable() { }
    /// <summary>
    /// An Unlocked cell just gets selected; StateWasChanged uses the item source only for
    /// purchases.
    /// </summary>
    public override void ButtonWasPressed() => skinElement?.StateWasChanged(TollexItemSource.SoftCurrency);
}
