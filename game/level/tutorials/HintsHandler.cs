/*
 * Passes show and hide calls on to one IngameHint, and does nothing when none is set.
 */
using Engine;

/// <summary>The HUD's hints element: the in-game hint line that the quest helpers fill.</summary>
public class HintsHandler : Behaviour, IExtendedActivationSupport
{
    public IngameHint? _ingameHint;

    public IngameHint? IngameHint => _ingameHint;

    public virtual void ShowHint(string key, bool animated)
    {
        if (_ingameHint != null) _ingameHint.Show(key, animated);
    }

    public virtual void HideHint(bool animated)
    {
        if (_ingameHint != null) _ingameHint.Hide(animated);
    }

    public void SetActive(bool active)
    {
        // Runs for true as well as false, so a switched-on element starts empty until the next
        // ShowHint.
        if (_ingameHint != null) _ingameHint.Hide(false);
        gameObject.SetActive(active);
    }

    public void UpdateContent(HUDManager.HUDElementType activeElements) { }
}
