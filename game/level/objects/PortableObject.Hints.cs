using Engine;

public partial class PortableObject
{
    [NonSerialized] GameObject? _hintArrow;

    /// <summary>Builds the hint arrow shown over an object; set by the hint widgets, none until then.</summary>
    public static Func<Vector3, GameObject?>? HintArrowFactory;

    public bool IsHintArrowShown => _hintArrow != null;

    public void ShowHintArrow()
    {
        if (_hintArrow != null) return;
        _hintArrow = HintArrowFactory?.Invoke(transform.position);
    }

    public void HideHintArrow()
    {
        if (_hintArrow == null) return;
        _hintArrow!.SetActive(false);
        _hintArrow = null;
    }
}
