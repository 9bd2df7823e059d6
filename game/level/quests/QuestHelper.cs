/*
 * Shows and hides a hint in a repeating cycle once the level has loaded. Update calls
 * UpdateHintState each frame after that; subclasses override it to set IsHintActive, whose setter
 * starts or stops the tween sequence. The sequence is tagged with this object, which lets the
 * setter and OnDestroy kill it.
 */
using Engine;
using Engine.Tweens;

/// <summary>Repeats the level's hint text in the HUD while the hero's hands are empty.</summary>
public class QuestHelper : Behaviour
{
    public string _hintText = "";
    public float _helpDelay = 4f;
    public float _hintLifetime = 8f;

    [NonSerialized] bool _isLevelLoaded;
    [NonSerialized] bool _isHintActive;
    [NonSerialized] GameState? _flow;

    public bool IsLevelLoaded => _isLevelLoaded;

    public bool IsHintActive
    {
        get => _isHintActive;
        set
        {
            // Subclasses may set the same value each frame; without this check the sequence would
            // restart each time and never get past its delay.
            if (_isHintActive == value) return;
            _isHintActive = value;
            Tweens.Kill(this);
            if (!value)
            {
                HideHint();
                return;
            }
            // With the default times the hint appears at 4 seconds, hides at 12 and appears again
            // at 16.
            Tweens.Sequence().SetId(this)
                .AppendInterval(_helpDelay)
                .AppendCallback(ShowHint)
                .AppendInterval(_hintLifetime)
                .AppendCallback(HideHint)
                .SetLoops(-1);
        }
    }

    protected override void Awake()
    {
        _flow = GameState.Instance;
        if (_flow != null) _flow.NewLevelSceneLoaded += OnNewLevelSceneLoaded;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (_flow != null) _flow.NewLevelSceneLoaded -= OnNewLevelSceneLoaded;
    }

    /// <summary>The flow's level-loaded event; also called directly where no flow object exists.</summary>
    public void OnNewLevelSceneLoaded() => _isLevelLoaded = true;

    protected override void Update()
    {
        if (_isLevelLoaded) UpdateHintState();
    }

    static HintsHandler? Hints
    {
        get
        {
            // Looked up on each use, and null without a HUD, in which case ShowHint and HideHint
            // do nothing.
            var hud = HUDManager.Instance;
            return hud != null && hud.HintsHandler != null ? hud.HintsHandler : null;
        }
    }

    public void ShowHint() => Hints?.ShowHint(_hintText, true);

    public void HideHint() => Hints?.HideHint(true);

    public virtual void UpdateHintState() { }
}
