/*
 * Shows text on a badge through two routes, a number or a free symbol, which meet in Show.
 */
using Engine;
using Engine.UI;

/// <summary>A number or a symbol on a badge; 0 hides the badge.</summary>
public sealed class BadgeCounter : Behaviour
{
    public Image? _badge;
    public Text? _badgeText;

    /// <summary>
    /// Starts at -1 so that a first value of 0 counts as a change and hides the badge.
    /// </summary>
    int _counter = -1;

    public int Counter
    {
        get => _counter;
        set
        {
            if (value == _counter) return;
            _counter = value;
            if (value == 0) { ForceHideBadge(); return; }
            Show(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Leaves the stored number unchanged.
    /// </summary>
    public void SetCustomBadge(string symbol) => Show(symbol);

    public void ForceHideBadge()
    {
        if (_badge != null) _badge.gameObject.SetActive(false);
    }

    void Show(string text)
    {
        if (_badge != null) _badge.gameObject.SetActive(true);
        if (_badgeText != null) _badgeText.text = text;
    }
}
