using Engine;
using Engine.UI;

/// <summary>The rect transform of a UI object, made when the object has a plain transform.</summary>
internal static class UiRects
{
    public static RectTransform Of(GameObject go) => go.transform as RectTransform ?? go.AddComponent<RectTransform>();
}
