using Engine;

/// <summary>Puts an object into the hero's hands when the level starts.</summary>
public sealed class TakeObject : Behaviour
{
    public PlayerCharacter? _playerCharacter;
    public PortableObject? _portableObject;

    protected override void Start()
    {
        if (_playerCharacter == null) return;
        _playerCharacter.TakePortableObject(_portableObject);
        if (Joystick.Instance != null) Joystick.Instance.PlayerTakeObject();
    }
}
