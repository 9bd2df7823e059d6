using Engine;
using Engine.UI;

/// <summary>Right-to-left shaping of a UI text: keeps the logical source text and shows its display form.</summary>
public sealed class ArabicTextHelper : Behaviour
{
    public string SourceText { get; set; } = "";

    public void FixTextForDisplay()
    {
        var text = GetComponent<Text>();
        if (text == null) return;
        text.text = ArabicShaping.FixForDisplay(SourceText);
    }
}
