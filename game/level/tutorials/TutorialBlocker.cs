/*
 * Draws the player's attention to one UI button by aiming a hole at it, running a hand press over
 * it and, when touches are blocked, lifting it onto the shade. Show records the button's parent
 * and local position in fields before moving anything, and Hide reads those fields to undo the
 * move and then clears them. Hide is also added to the button's own click event, so a press ends
 * the showing without help from the caller. Drawing the hole and the shade is left to the base
 * class.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// A shade with a hole over one button and a pressing hand on it. With blocked touches the button is lifted above
/// the shade (still clickable); a click on it, or <see cref="Hide"/>, ends the showing and puts it back.
/// </summary>
public sealed class TutorialBlocker : BaseTutorialHighlighter<TutorialBlocker>
{
    public Image? _hand;
    public Transform? _handBack;
    public Sprite? _handUp;
    public Sprite? _handPress;
    public Transform? _handParent;
    public float _scale = 0.85f;
    public float _scaleTime = 0.1f;
    public float _pause = 1f;
    public float _pausePress = 0.2f;
    public int _pressCount = 2;

    Button? _button;
    Transform? _buttonTransform;
    Transform? _sourceParent;
    Vector3 _sourcePosition;
    Sequence? _animation;

    public Button? Button => _button;
    public bool IsAnimating => _animation != null && _animation.IsActive();

    public void Show(Button? button, Transform? buttonTransform, int step, TutorialType type, string? productId,
        bool isShadeVisible, bool blockTouches, Transform? handParentTransform)
    {
        if (buttonTransform == null)
        {
            Log.Error("TutorialBlocker: no button transform to show");
            return;
        }
        Show(button, buttonTransform, step, type, productId, isShadeVisible, blockTouches, handParentTransform, buttonTransform.position);
    }

    public void Show(Button? button, Transform? buttonTransform, int step, TutorialType type, string? productId,
        bool isShadeVisible, bool blockTouches, Transform? handParentTransform, Vector3 handWorldPosition)
    {
        if (buttonTransform == null)
        {
            Log.Error("TutorialBlocker: no button transform to show");
            return;
        }
        _button = button;
        _buttonTransform = buttonTransform;
        // Taken before the lift below: once the button hangs under this transform, its old parent
        // and local position can no longer be read from it.
        _sourceParent = buttonTransform.parent;
        _sourcePosition = buttonTransform.localPosition;

        if (blockTouches)
        {
            buttonTransform.SetParent(transform, true);
            if (buttonTransform.localScale == Vector3.Zero)
                buttonTransform.DOScale(1f, 0.2f).SetUpdate(true).SetId(this);
            // The lift keeps the world position, which can leave a depth offset under the new
            // parent, so z is set to 0.
            var p = buttonTransform.localPosition;
            buttonTransform.localPosition = new Vector3(p.X, p.Y, 0f);
        }
        if (button != null)
        {
            // Removing first keeps a single Hide listener when the same button is shown again.
            button.onClick.RemoveListener(Hide);
            button.onClick.AddListener(Hide);
        }

        // The size is the length of the button's share of this rect: a 200 by 100 button on a 1000
        // by 500 rect gives (0.2, 0.2), so about 0.28. The 0.2 stays when either transform is not
        // a RectTransform or this rect is empty.
        float size = 0.2f;
        if (buttonTransform is RectTransform buttonRect && transform is RectTransform own && own.rect.width > 0f && own.rect.height > 0f)
            size = new Vector2(buttonRect.rect.width / own.rect.width, buttonRect.rect.height / own.rect.height).Length();

        if (_handBack != null)
        {
            _handBack.position = new Vector3(handWorldPosition.X, handWorldPosition.Y, 0f);
            _handBack.SetAsLastSibling();
        }
        if (_hand != null)
        {
            _hand.gameObject.SetActive(true);
            // The caller's hand parent counts only while touches are not blocked; otherwise
            // _handParent is used, and if that is null the hand stays where it is.
            var parent = blockTouches || handParentTransform == null ? _handParent : handParentTransform;
            if (parent != null) _hand.transform.SetParent(parent, true);
        }
        StartAnimation();
        Show(UICamera.CurrentCamera, buttonTransform.position, size, isShadeVisible, blockTouches);
    }

    void StartAnimation()
    {
        // The method hands itself to the cycle as a callback, so the previous sequence is killed
        // on each entry and only one is held.
        TweenPresets.TryKill(ref _animation);
        if (_hand == null) return;
        _animation = HandPressAnimation.Cycle(_hand, _handUp, _handPress, _scale, _scaleTime, _pausePress, _pressCount, _pause, StartAnimation);
    }

    public override void Hide()
    {
        base.Hide();
        TweenPresets.TryKill(ref _animation);
        if (_hand != null) _hand.gameObject.SetActive(false);
        if (_button != null) _button.onClick.RemoveListener(Hide);
        // Without blocked touches the parent is normally unchanged, but the local position still
        // returns to the one recorded by Show.
        if (_buttonTransform != null && _sourceParent != null)
        {
            _buttonTransform.SetParent(_sourceParent, false);
            _buttonTransform.localPosition = _sourcePosition;
        }
        _button = null;
        _buttonTransform = null;
        _sourceParent = null;
        _sourcePosition = Vector3.Zero;
    }
}
