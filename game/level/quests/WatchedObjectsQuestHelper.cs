using Engine;

/// <summary>
/// The hint rule shared by the helpers that watch a set of objects: shown while the hero's hands are empty,
/// hidden once the hero holds one of the set; holding anything else changes nothing.
/// </summary>
public abstract class WatchedObjectsQuestHelper : QuestHelper
{
    public PortableObjectReciever? _playerCharacter;

    protected abstract bool IsWatched(PortableObject portableObject);

    protected PortableObjectReciever? Hero
    {
        get
        {
            if (_playerCharacter == null)
                foreach (var reciever in FindObjectsOfType<PortableObjectReciever>())
                    if (HeroCheck.IsHero(reciever)) { _playerCharacter = reciever; break; }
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
