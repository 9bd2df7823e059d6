using Engine;
using Engine.UI;

/// <summary>The HUD's tutorial text element; it sits lower while the progress widget shows.</summary>
public sealed class TutorialElement : Behaviour, IExtendedActivationSupport
{
    public const float DefaultY = -390f;
    public const float BelowProgressY = -540f;

    public void SetActive(bool active) => gameObject.SetActive(active);

    public void UpdateContent(HUDManager.HUDElementType activeElements)
    {
        if (transform is not RectTransform rect) return;
        bool progress = (activeElements & HUDManager.HUDElementType.ProgressBase) != 0;
        rect.anchoredPosition = new Vector2(0f, progress ? BelowProgressY : DefaultY);
    }
}
