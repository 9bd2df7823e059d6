/// <summary>Level 2's guide: "hold anywhere to grab" while an object is highlighted, until the first one is carried away.</summary>
public sealed class CollectObjectsTutorial2 : Engine.Behaviour
{
    public const string HoldToGrabKey = "tutorial_try_to_hold_anywhere_to_grab_key";

    public PlayerCharacter? _playerCharacter;
    bool _completed;
    /// <summary>
    /// The hero the handler was attached to. OnDestroy detaches from this one, even if the public
    /// field has been reassigned since.
    /// </summary>
    PlayerCharacter? _listened;

    public bool Completed => _completed;

    protected override void Awake()
    {
        // With the hero unset nothing is subscribed and _listened stays null, so OnDestroy has
        // nothing to undo.
        if (!TutorialBase.CheckReferences(this, new (string, object?)[] { (nameof(_playerCharacter), _playerCharacter) })) return;
        _listened = _playerCharacter;
        _listened!.PlayerHasPortableObjectNear += OnNear;
    }

    protected override void OnDestroy()
    {
        if (_listened != null) _listened.PlayerHasPortableObjectNear -= OnNear;
        _listened = null;
    }

    void OnNear(PortableObject? highlighted)
    {
        if (_completed) return;
        var hud = HUDManager.Instance;
        if (highlighted != null)
        {
            if (hud != null) hud.SetTutorialText(HoldToGrabKey, 0f);
            return;
        }
        // A null highlight with empty hands means the hero only moved away, so the text stays and
        // the guide goes on. With an object in hand the text is cleared and later highlights are
        // ignored.
        if (_playerCharacter == null || _playerCharacter.TakenObject == null) return;
        if (hud != null) hud.SetTutorialText("", 0f);
        _completed = true;
    }
}
