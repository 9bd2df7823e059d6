/*
 * Provides the shared life cycle and animations of the picker buttons, while subclasses supply the
 * press action and the enable hooks. Initialize binds the button to a cell and a product and
 * leaves it at scale 0, so Show has to follow before it can be seen. Show, Hide and Bounce put
 * their tweens under this object as id, which lets a later call or OnDisable kill them.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The action button of a picker cell: buy, take for an advertisement, select, or the selected mark.</summary>
public abstract class SkinButtonBase : TypedFactoryProduct
{
    public AnimatedButton? _button;
    public CanvasGroup? _canvasGroup;

    [NonSerialized] protected SkinElement? skinElement;
    [NonSerialized] protected GameSettings.PaidProductDescriptor? paidProductDescriptor;
    [NonSerialized] protected string placement = "";

    public AnimatedButton? Button => _button;
    public GameSettings.PaidProductDescriptor? Product => paidProductDescriptor;

    protected override void Awake()
    {
        if (_button != null) _button.onClick.AddListener(ButtonWasPressed);
    }

    protected override void OnEnable()
    {
        // The hooks wait for a product, so a button enabled before Initialize does not run them; a
        // subclass that needs work at that point starts it from Initialize.
        if (paidProductDescriptor != null) OnPostEnable();
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        if (paidProductDescriptor != null) OnPostDisable();
    }

    protected abstract void OnPostEnable();
    protected abstract void OnPostDisable();
    public abstract void ButtonWasPressed();

    public virtual void Initialize(SkinElement element, GameSettings.PaidProductDescriptor product, string placementName)
    {
        skinElement = element;
        paidProductDescriptor = product;
        placement = placementName;
        transform.localScale = Vector3.Zero;
        if (_canvasGroup != null) _canvasGroup.alpha = 1f;
    }

    public void Show(bool animated)
    {
        // Running tweens go first, since a leftover Hide would keep changing the scale and alpha
        // set here.
        Tweens.Kill(this);
        if (_canvasGroup != null) _canvasGroup.alpha = 1f;
        if (!animated)
        {
            if (_button != null) _button.enabled = true;
            transform.localScale = Vector3.One;
            return;
        }
        var s = Tweens.Sequence().SetId(this);
        s.Append(transform.DOScale(1.15f, 0.12f).SetEase(Ease.OutQuad));
        s.Append(transform.DOScale(1f, 0.1f).SetEase(Ease.InOutQuad));
        // A button disabled by Hide accepts presses again only after the 0.12 + 0.1 = 0.22 s
        // animation.
        s.AppendCallback(() => { if (_button != null) _button.enabled = true; });
    }

    public void Hide(Action? callback, bool animated)
    {
        Tweens.Kill(this);
        // Disabled at once, so it cannot be pressed while it shrinks. The callback comes at the
        // end: immediately without animation, otherwise after 0.22 s, together with the fade.
        if (_button != null) _button.enabled = false;
        if (!animated)
        {
            transform.localScale = Vector3.Zero;
            if (_canvasGroup != null) _canvasGroup.alpha = 0f;
            callback?.Invoke();
            return;
        }
        var s = Tweens.Sequence().SetId(this);
        s.Append(transform.DOScale(1.15f, 0.1f).SetEase(Ease.OutQuad));
        s.Append(transform.DOScale(0f, 0.12f).SetEase(Ease.InQuad));
        s.AppendCallback(() => callback?.Invoke());
        if (_canvasGroup != null) _canvasGroup.DOFade(0f, 0.22f).SetId(this);
    }

    /// <summary>
    /// Ends at scale 1 after 0.55 s, so it suits a button that is already shown; on a hidden one it
    /// would leave the scale at 1.
    /// </summary>
    public void Bounce()
    {
        var s = Tweens.Sequence().SetId(this);
        s.Append(transform.DOScale(1.1f, 0.15f).SetEase(Ease.InOutQuad));
        s.Append(transform.DOScale(0.9f, 0.25f).SetEase(Ease.InOutQuad));
        s.Append(transform.DOScale(1f, 0.15f).SetEase(Ease.InOutQuad));
    }
}
