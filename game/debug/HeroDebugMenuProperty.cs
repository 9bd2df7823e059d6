using Engine;

/// <summary>An entry owned by the hero of the loaded level, looked up again once the cached hero is gone.</summary>
public abstract class HeroDebugMenuProperty : TypedDebugMenuProperty<PlayerCharacter, float>
{
    [NonSerialized] PlayerCharacter? _hero;

    public override PlayerCharacter? Instance
    {
        get
        {
            if (_hero == null) _hero = FindObjectOfType<PlayerCharacter>();
            return _hero == null ? null : _hero;
        }
    }
}
