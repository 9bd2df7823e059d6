using Engine;

/// <summary>Highlights a scenario shows for the rest of its story; the story engine hides them when the story ends or breaks off.</summary>
public static class StoryScopedHighlights
{
    static readonly List<TutorialHighlighter> s_shown = new();

    public static bool AnyShown => s_shown.Any(h => h && h.IsShown);

    public static void Show(TutorialHighlighter highlighter, Transform target, Vector3 offset)
    {
        highlighter.Show(target, offset);
        if (!s_shown.Contains(highlighter)) s_shown.Add(highlighter);
    }

    public static void HideAll()
    {
        foreach (var highlighter in s_shown)
            if (highlighter) highlighter.Hide();
        s_shown.Clear();
    }
}
