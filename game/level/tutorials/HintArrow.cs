using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The pooled HUD arrow that marks a world point: it fades and bounces in, then stays over the point.</summary>
public sealed class HintArrow : FactoryProduct
{
    public Image? _image;
    [NonSerialized] Vector3 _worldPosition;
    [NonSerialized] int _issue;

    public Vector3 WorldPosition => _worldPosition;

    /// <summary>Counts the hand-outs, so a user can tell its arrow from the same pooled arrow handed to another.</summary>
    public int Issue => _issue;

    /// <summary>Whether this is still the hand-out <paramref name="issue"/> and not yet returned.</summary>
    public bool IsOut(int issue) => this != null && _issue == issue && gameObject.activeSelf;

    /// <summary>An arrow from the factory over the point; none without a factory. Return it with <c>Destroy()</c>.</summary>
    public static HintArrow? Create(Vector3 worldPosition)
    {
        var factory = HintArrowFactory.Instance;
        if (factory == null) return null;
        var arrow = factory.Create();
        if (arrow == null) return null;
        arrow.Initialize(worldPosition);
        return arrow;
    }

    public void Initialize(Vector3 worldPosition)
    {
        _issue++;
        Tweens.Kill(this);
        if (_image != null)
        {
            var t = _image.transform;
            Tweens.Kill(t);
            // a pooled arrow may come back mid-bounce: its scale is set whole before the bounce reads it
            t.localScale = Vector3.One;
            _image.color = new Color(1f, 1f, 1f, 0f);
            Tweens.Sequence().SetTarget(this)
                .Append(_image.DOFade(1f, 0.25f))
                .Join(t.DOBounce(0f, 1.5f, 0.5f, 0.25f).SetTarget(this));
        }
        _worldPosition = worldPosition;
        transform.SetAsFirstSibling();
        Follow();
    }

    protected override void Update() => Follow();

    void Follow()
    {
        if (GameplayCamera.Instance == null || transform.parent is not RectTransform parent) return;
        if (Helpers.WorldToScreenPoint(_worldPosition, parent, out var local))
            transform.localPosition = new Vector3(local.X, local.Y, 0f);
    }
}
