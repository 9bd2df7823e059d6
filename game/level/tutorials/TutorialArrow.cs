/// <summary>A tutorial's hold on one hint arrow: returned once, and never after a level load gave it to another user.</summary>
public sealed class TutorialArrow
{
    readonly HintArrow? _arrow;
    readonly int _issue;

    public TutorialArrow(HintArrow? arrow)
    {
        _arrow = arrow;
        _issue = arrow != null ? arrow.Issue : 0;
    }

    public HintArrow? Arrow => IsShown ? _arrow : null;

    public bool IsShown => _arrow != null && _arrow.IsOut(_issue);

    public void Return()
    {
        if (IsShown) _arrow!.Destroy();
    }
}
