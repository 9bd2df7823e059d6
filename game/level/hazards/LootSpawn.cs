/*
 * Runs once, in Awake: the loot type from the game settings is checked, turned into a resource
 * path, loaded and instantiated as a child. Item stays null when any of these steps fails or the
 * type is None.
 */
using Engine;

/// <summary>Places the configured loot item (the template "Loot/" + type) under itself when it wakes.</summary>
public class LootSpawn : Behaviour
{
    public const string TemplateFolder = "Loot/";

    public LootItem? _item;

    public LootItem? Item => _item;

    protected override void Awake()
    {
        var type = GameSettings.Instance.LootGameSettings.Type;
        // An undefined number would format as digits, so 99 would give the path "Loot/99" and a
        // misleading template error.
        if (!Enum.IsDefined(type))
        {
            HazardLog.Error(this, $"unknown loot type {(int)type} in the settings; no loot is placed");
            return;
        }
        if (type == LootType.None) return;
        var path = TemplateFolder + type;
        var template = Resources.Load<GameObject>(path);
        if (template == null)
        {
            HazardLog.Error(this, $"no template '{path}' for loot type {type}; no loot is placed");
            return;
        }
        var go = Instantiate(template, transform);
        _item = go.GetComponent<LootItem>();
        if (_item == null) HazardLog.Error(this, $"template '{path}' has no LootItem");
    }
}
