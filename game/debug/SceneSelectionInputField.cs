using Engine.UI;

/// <summary>Loads the level given by its 1-based number in the level list.</summary>
public sealed class SceneSelectionInputField : SceneSelection
{
    public InputField? _inputField;

    protected override int? ChosenLevelIndex()
    {
        if (CheatMenu.ParseLevelNumber(_inputField?.text) is not { } n) return null;
        return n <= GameSettings.Instance.GetLevelList().Count ? n - 1 : null;
    }
}
