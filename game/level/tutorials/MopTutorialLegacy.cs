/// <summary>An older text-only mop guide: "hold to get the mop" while the mop is highlighted.</summary>
public sealed class MopTutorialLegacy : Engine.Behaviour
{
    /// <summary>
    /// Passed to the HUD while the near object carries the "Mop" tag; a null or differently tagged
    /// object sends the other text.
    /// </summary>
    public const string HoldToGetMopKey = "tutorial_hold_to_get_mop_key";

    public PlayerCharacter? _playerCharacter;
    /// <summary>
    /// The character whose event was joined, so OnDestroy leaves that same one even if the public
    /// field changes; it stays null when the reference check fails.
    /// </summary>
    PlayerCharacter? _listened;

    protected override void Awake()
    {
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
        var hud = HUDManager.Instance;
        if (hud == null) return;
        // Null is tested first because CompareTag cannot be called on it.
        hud.SetTutorialText(highlighted != null && highlighted.CompareTag("Mop") ? HoldToGetMopKey : "", 0f);
    }
}
