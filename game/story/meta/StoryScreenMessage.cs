using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The text of the level-start dialog: a line looked up by its key and written in over 0.25 s.</summary>
public sealed class StoryScreenMessage : Behaviour
{
    public const float WriteTime = 0.25f;
    public const string HiddenColor = "#FFFFFF00";

    public LocalizedTextComponent? _text;

    public string CurrentText => _text != null ? _text.Text.text : "";

    public void Show(string line)
    {
        if (_text == null) return;
        Tweens.Kill(this);
        _text.ForceSetText("");
        line ??= "";
        string display;
        if (LocalizationHelper.HasLocalizedMessage(line) && _text.SetText(line, true, null)) display = _text.Text.text;
        else
        {
            // Not a key: the line as it stands, in the language's form.
            _text.SetText(" ", true, null);
            display = LocalizationHelper.IsArabicStyle ? ArabicShaping.FixForDisplay(line) : line;
        }
        var typing = new DialogTyping(display, LocalizationHelper.IsArabicStyle, HiddenColor);
        _text.ForceSetText(typing.Frame(0));
        if (typing.Length == 0) return;
        var shown = 0;
        Tweens.To(() => 0f, v =>
        {
            var n = (int)MathF.Round(v * typing.Length);
            if (n == shown || !this) return;
            shown = n;
            _text.ForceSetText(typing.Frame(n));
        }, 1f, WriteTime).SetEase(Ease.Linear).SetId(this);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
