using Engine;

/// <summary>Opens its hint screen once, when the day banner of its level has gone.</summary>
public sealed class HintScreenInvoker : Behaviour
{
    public HintScreen.HintType _hintType = HintScreen.HintType.Wire;

    bool _shown;
    HUDManager? _hud;

    public bool Shown => _shown;

    protected override void OnEnable()
    {
        _hud = HUDManager.Instance;
        if (_hud != null) _hud.LevelAnnouncerHiden += OnLevelAnnouncerHiden;
    }

    protected override void OnDisable()
    {
        if (_hud != null) _hud.LevelAnnouncerHiden -= OnLevelAnnouncerHiden;
        _hud = null;
    }

    internal void OnLevelAnnouncerHiden()
    {
        if (_shown) return;
        _shown = true;
        HintScreen.Open(_hintType, null);
    }
}
