using Engine;
using Engine.UI;

namespace Home.UI;

public sealed partial class TutorialRectHighlighter
{
    /// <summary>Fills the text and moves it above or below the hole when at its usual height it would overlap it.</summary>
    public void SetText(string? key)
    {
        if (_localizedText != null) _localizedText.SetText(key, true, null);
        if (_text == null) return;
        var textRect = _text.rectTransform;
        SetAnchorHeight(textRect, TextAnchorHeight);
        LayoutRebuilder.ForceRebuildLayoutImmediate(textRect);
        if (_shade == null || transform is not RectTransform own) return;

        var target = _shade.MarnigRect;
        var tr = textRect.rect;
        var lp = textRect.localPosition;
        var text = new Rect(tr.x + lp.X, tr.y + lp.Y, tr.width, tr.height);
        var view = own.rect;
        var height = PlaceText(target, text, view);
        if (height is { } h) SetAnchorHeight(textRect, h);
    }

    /// <summary>The anchor height that keeps the text clear of the target, or none to leave it where it is.</summary>
    public static float? PlaceText(Rect target, Rect text, Rect view)
    {
        if (Math.Max(target.yMin, text.yMin) > Math.Min(target.yMax, text.yMax)) return null;
        float? Top() => view.yMax > target.yMax + text.height ? (target.yMax + text.height / 2f - view.yMin) / view.height : null;
        float? Bottom() => view.yMin < target.yMin - text.height ? (target.yMin - text.height / 2f - view.yMin) / view.height : null;
        return target.center.Y < 0f ? Top() ?? Bottom() : Bottom() ?? Top();
    }

    static void SetAnchorHeight(RectTransform rect, float h)
    {
        rect.anchorMin = new Vector2(0f, h);
        rect.anchorMax = new Vector2(1f, h);
    }
}
