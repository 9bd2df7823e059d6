using Engine;

public partial class PortableObject
{
    [NonSerialized] HintArrow? _hintArrow;
    [NonSerialized] int _hintArrowIssue;

    public bool IsHintArrowShown => _hintArrow != null && _hintArrow.IsOut(_hintArrowIssue);

    public void ShowHintArrow()
    {
        if (IsHintArrowShown) return;
        _hintArrow = HintArrow.Create(transform.position);
        _hintArrowIssue = _hintArrow != null ? _hintArrow.Issue : 0;
    }

    public void HideHintArrow()
    {
        // an arrow that a level load already returned may have gone to another user since
        if (IsHintArrowShown) _hintArrow!.Destroy();
        _hintArrow = null;
    }
}
