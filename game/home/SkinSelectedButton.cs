/// <summary>The disabled mark of the selected variant.</summary>
public sealed class SkinSelectedButton : SkinButtonBase
{
    public override void Initialize(SkinElement element, GameSettings.PaidProductDescriptor product, string placementName)
    {
        base.Initialize(element, product, placementName);
        // The cell is already selected, so its button must not react.
        if (_button != null) _button.interactable = false;
    }

    protected override void OnPostEnable() { }
    protected override void OnPostDisable() { }
    /// <summary>
    /// Empty on purpose: even if a press gets through, there is nothing left to select.
    /// </summary>
    public override void ButtonWasPressed() { }
}
