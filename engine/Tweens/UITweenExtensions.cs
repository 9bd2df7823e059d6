using Engine.UI;

namespace Engine.Tweens;

/// <summary>Tween shortcuts on UI elements; each tween has the tweened element as its owner key.</summary>
public static class UITweenExtensions
{
    static Tweener<T> Make<T>(EngineObject subject, Func<T> get, Action<T> set, T end, float duration, ITweenValue<T> values) =>
        RenderingTweenExtensions.Make(subject, get, set, end, duration, values);

    /// <summary>Fades the colour's alpha of an image, text or other graphic.</summary>
    public static Tweener<float> DOFade(this Graphic g, float end, float duration) =>
        Make(g, () => g.color.a, g.SetAlpha, end, duration, TweenValues.Float);

    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration) =>
        Make(g, () => g.color, c => g.color = c, end, duration, TweenValues.Color);

    public static Tweener<float> DOFade(this CanvasGroup group, float end, float duration) =>
        Make(group, () => group.alpha, a => group.alpha = a, end, duration, TweenValues.Float);

    public static Tweener<float> DOFillAmount(this Image image, float end, float duration) =>
        Make(image, () => image.fillAmount, v => image.fillAmount = v, Math.Clamp(end, 0f, 1f), duration, TweenValues.Float);

    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Make(rt, () => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration, TweenValues.Vector2);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rt, Vector2 end, float duration) =>
        Make(rt, () => rt.sizeDelta, v => rt.sizeDelta = v, end, duration, TweenValues.Vector2);

    /// <summary>Writes <paramref name="end"/> into the text character by character, in order. Characters not yet
    /// reached keep the text the element had when the tween started (clear it first for a plain reveal).
    /// Markup tags count as characters.</summary>
    public static Tweener<float> DOText(this Text text, string end, float duration)
    {
        end ??= "";
        string start = "";
        int shown = -1;
        return Make(text, () => { start = text.text ?? ""; shown = -1; return 0f; }, v =>
        {
            int n = Math.Clamp((int)v, 0, end.Length);
            if (n > 0 && n < end.Length && char.IsHighSurrogate(end[n - 1])) n--; // never split a surrogate pair
            if (n == shown) return;
            shown = n;
            text.text = n == end.Length ? end : string.Concat(end.AsSpan(0, n), n < start.Length ? start.AsSpan(n) : default);
        }, end.Length, duration, TweenValues.Float);
    }
}
