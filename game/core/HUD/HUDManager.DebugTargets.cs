using Engine;
using Engine.UI;

public partial class HUDManager
{
    /// <summary>The HUD's own canvas, which the debug menu can switch off.</summary>
    public Canvas? GameplayCanvas => GetComponent<Canvas>();

    /// <summary>The canvas of the money and stars counters.</summary>
    public Canvas? ResourcesCountersCanvas => CountersCanvas;

    /// <summary>The level announcer and the praise text, which the debug menu can hide.</summary>
    public IEnumerable<GameObject> Announcers
    {
        get
        {
            if (_levelAnnouncer != null) yield return _levelAnnouncer.gameObject;
            if (_perfectBase != null) yield return _perfectBase;
        }
    }
}
