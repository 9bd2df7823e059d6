/// <summary>A HUD element that handles its own showing and follows the set of shown elements.</summary>
public interface IExtendedActivationSupport
{
    void SetActive(bool active);
    void UpdateContent(HUDManager.HUDElementType activeElements);
}
