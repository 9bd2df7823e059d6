using Engine;

/// <summary>
/// The hint rule shared by the helpers that watch a set of objects: shown while the hero's hands are empty,
/// hidden once the hero holds one of the set; holding anything else changes nothing.
/// </summary>
public abstract class WatchedObjectsQuestHelper : QuestHelper
{
    public PlayerCharacter? _playerCharacter;

    protected abstract bool IsWatched(PortableObject portableObject);

    protected PlayerCharacter? Hero
    {
        get
        {
            if (_playerCharacter == null) _playerCharacter = FindObjectOfType<PlayerCharacter>();
            return _playerCharacter;
        }
    }

    public override void UpdateHintState()
    {
        var hero = Hero;
        if (hero == null) return;
        var held = hero.TakenObject;
        if (held == null) IsHintActive = true;
        else if (IsWatched(held)) IsHintActive = false;
    }
}
