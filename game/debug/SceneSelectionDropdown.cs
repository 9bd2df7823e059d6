/*
 * Fills a drop-down with the level names on waking and turns the picked name into a level index
 * for the base class to load.
 */
using Engine.UI;

/// <summary>Loads the level picked by its scene name.</summary>
public sealed class SceneSelectionDropdown : SceneSelection
{
    public Dropdown? _dropdown;

    public override void OnAwake()
    {
        base.OnAwake();
        if (_dropdown == null) return;
        _dropdown.ClearOptions();
        _dropdown.AddOptions(GameSettings.Instance.GetLevelList());
    }

    protected override int? ChosenLevelIndex()
    {
        if (_dropdown == null || _dropdown.value < 0 || _dropdown.value >= _dropdown.options.Count) return null;
        var levels = GameSettings.Instance.GetLevelList();
        // The name is looked up in the current list, and an unknown one loads nothing.
        var index = levels.IndexOf(_dropdown.options[_dropdown.value].text);
        return index >= 0 ? index : null;
    }
}
