using Engine;
using Engine.UI;
using Vesk.Extensions;

/// <summary>Fills a UI text from a key with the language's font, optional upper case and right-to-left handling.</summary>
public sealed class LocalizedTextComponent : Behaviour
{
    public Text? _targetText;
    public string _key = "";
    public bool _isUpperCase;
    public bool _forceEnglishView;
    public ArabicTextHelper? _arabicTextHelper;

    public Text Text => _targetText ??= this.GetRequiredComponent<Text>();

    protected override void Start() => SetText(_key, true, null);

    /// <summary>Fills the text from the key; false when refused (no force, blank key, or no text for the key over a shown one).</summary>
    public bool SetText(string? key, bool force, string? value)
    {
        if (!force || string.IsNullOrWhiteSpace(key)) return false;
        var target = Text;
        if (!string.IsNullOrEmpty(target.text) && !LocalizationHelper.HasLocalizedMessage(key)) return false;
        var font = _forceEnglishView ? LocalizationHelper.DefaultFont : LocalizationHelper.CurrentFont;
        if (font is not null) target.font = font;
        var text = LocalizationHelper.GetLocalizedString(key, value).ToLocalizedUpper(_isUpperCase);
        target.text = text;
        if (LocalizationHelper.IsArabicStyle)
        {
            target.alignment = target.alignment switch
            {
                TextAnchor.UpperLeft => TextAnchor.UpperRight,
                TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
                TextAnchor.LowerLeft => TextAnchor.LowerRight,
                var a => a,
            };
            if (!_forceEnglishView)
            {
                if (_arabicTextHelper == null) _arabicTextHelper = target.gameObject.GetRequiredComponent<ArabicTextHelper>();
                _arabicTextHelper.SourceText = text;
                _arabicTextHelper.FixTextForDisplay();
            }
        }
        return true;
    }

    /// <summary>Writes the text as it stands: no lookup, no font, no shaping.</summary>
    public void ForceSetText(string text) => Text.text = text ?? "";

    public void ResetDefaults()
    {
        if (_targetText != null) _targetText.text = "";
        SetText(_key, true, null);
    }
}
