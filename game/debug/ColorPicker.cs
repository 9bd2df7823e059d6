/*
 * Holds one colour and keeps the preview and the hex field in step with it. Swatch clicks and
 * valid hex text both go through SetColor, which stores the colour, redraws the controls and then
 * notifies listeners. Text that cannot be parsed only triggers a redraw, which restores the
 * current colour's code.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// A small colour picker made of engine controls: swatch buttons take their image's colour, a hex field takes
/// "#RRGGBB" or "#RRGGBBAA"; either raises <see cref="onColorChanged"/> once with the new colour.
/// </summary>
public sealed class ColorPicker : Behaviour
{
    public List<Button?> _swatches = new();
    public InputField? _hexField;
    public Image? _preview;
    public Color _color = Color.white;

    [NonSerialized] bool _woken;

    public UIEvent<Color> onColorChanged { get; set; } = new();

    public Color color => _color;

    protected override void Awake()
    {
        if (_woken) return;
        _woken = true;
        foreach (var swatch in _swatches)
        {
            if (swatch == null) continue;
            var image = swatch.GetComponent<Image>();
            // The image's colour is read at the click, so a swatch recoloured later gives its new
            // colour.
            swatch.onClick.AddListener(() => { if (image != null) SetColor(image.color); });
        }
        if (_hexField != null) _hexField.onEndEdit.AddListener(OnHexEdited);
        Show();
    }

    public void SetColor(Color value)
    {
        _color = value;
        Show();
        onColorChanged.Invoke(_color);
    }

    void OnHexEdited(string text)
    {
        if (TryParseHex(text, out var c)) SetColor(c);
        else Show();
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the "#" optional).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = Color.white;
        var s = (text ?? "").Trim().TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits are moved up to make room for full alpha: "FF8000" becomes FF8000FF, which
        // gives red 1, green 128/255, blue 0 and alpha 1.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    static string Hex(Color c)
    {
        // Clamping keeps each channel within two hex digits; 0.5 gives 127.5, rounded to 128 and
        // written as "80".
        static int B(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return $"#{B(c.r):X2}{B(c.g):X2}{B(c.b):X2}{B(c.a):X2}";
    }

    void Show()
    {
        if (_preview != null) _preview.color = _color;
        // Written without notification, so redrawing does not count as an edit.
        if (_hexField != null) _hexField.SetTextWithoutNotify(Hex(_color));
    }
}
