using Engine;

/// <summary>Creates the home scene's characters by kind from their templates.</summary>
public class CharactersFactory : Behaviour
{
    public BaseCharacter?[] _charactersTemplates = Array.Empty<BaseCharacter?>();

    Dictionary<CharacterType, BaseCharacter>? _characterTemplatesByType;

    /// <summary>Built once on first use; two templates of one kind are a configuration error.</summary>
    public IReadOnlyDictionary<CharacterType, BaseCharacter> CharacterTemplatesByType
    {
        get
        {
            if (_characterTemplatesByType != null) return _characterTemplatesByType;
            var map = new Dictionary<CharacterType, BaseCharacter>();
            foreach (var template in _charactersTemplates)
            {
                if (template == null) continue;
                if (!map.TryAdd(template!.CharacterType, template))
                    Log.Error($"Characters factory '{name}': two templates of type {template.CharacterType}; the first is used");
            }
            _characterTemplatesByType = map;
            return map;
        }
    }

    /// <summary>A copy of the template of that kind under <paramref name="root"/>; none (with an error) without one.</summary>
    public BaseCharacter? CreateCharacter(CharacterType characterType, Transform? root)
    {
        if (!CharacterTemplatesByType.TryGetValue(characterType, out var template))
        {
            Log.Error($"Characters factory '{name}': no template of type {characterType}");
            return null;
        }
        var copy = Instantiate(template.gameObject, root);
        return copy.GetComponent<BaseCharacter>();
    }
}
