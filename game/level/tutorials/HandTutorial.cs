/*
 * Places a looping hand animation over a button and removes it when the button is clicked or, if
 * skippable, on a touch. Show attaches Hide to the button and starts the loop, and Hide undoes
 * both. The two share _button, _animation and IsActive, so a Show during another Show must first
 * release the earlier button.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>A pressing hand over a button, without a shade; a skippable one goes at the first touch anywhere.</summary>
public sealed class HandTutorial : Behaviour
{
    static HandTutorial? _instance;

    public Image? _hand;
    public Transform? _handBack;
    public Sprite? _handUp;
    public Sprite? _handPress;
    public float _scale = 0.85f;
    public float _scaleTime = 0.1f;
    public float _pause = 1f;
    public float _pausePress = 0.2f;
    public int _pressCount = 2;

    Button? _button;
    Sequence? _animation;

    public bool IsScipable { get; set; }
    public bool IsActive { get; set; }

    public static HandTutorial? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<HandTutorial>();
            return _instance;
        }
    }

    protected override void OnDestroy()
    {
        TweenPresets.TryKill(ref _animation);
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void Show(Button? button, Transform? handParentTransform, bool isSkipable)
    {
        // Without this, a click on the previous button would hide the hand now shown over the new
        // one.
        if (IsActive && _button != null) _button.onClick.RemoveListener(Hide);
        IsActive = true;
        IsScipable = isSkipable;
        _button = button;
        if (button != null)
        {
            button.onClick.RemoveListener(Hide);
            button.onClick.AddListener(Hide);
        }
        if (_handBack != null)
        {
            if (button != null)
            {
                var p = button.transform.position;
                _handBack.position = new Vector3(p.X, p.Y, 0f);
            }
            // The position is set before the parent changes, and passing true keeps that world
            // position under the new parent.
            _handBack.SetParent(handParentTransform != null ? handParentTransform : transform, true);
            _handBack.SetAsLastSibling();
        }
        if (_hand != null) _hand.gameObject.SetActive(true);
        StartAnimation();
    }

    // A mouse press counts as a touch, so a skippable hand also goes on the desktop.
    protected override void Update()
    {
        if (IsActive && IsScipable && (Input.touchCount > 0 || Input.GetMouseButton(0))) Hide();
    }

    void StartAnimation()
    {
        // Each cycle ends by calling this method again, so the old sequence is dropped before a
        // new one is built. With the default values a cycle lasts 2 × (0.1 + 0.2 + 0.1) + 1 = 1.8
        // seconds.
        TweenPresets.TryKill(ref _animation);
        if (_hand == null) return;
        _animation = HandPressAnimation.Cycle(_hand, _handUp, _handPress, _scale, _scaleTime, _pausePress, _pressCount, _pause, StartAnimation);
    }

    public void Hide()
    {
        if (!IsActive) return;
        TweenPresets.TryKill(ref _animation);
        if (_hand != null) _hand.gameObject.SetActive(false);
        // The hand returns to its own object, so it does not stay under a parent that may be
        // destroyed.
        if (_handBack != null) _handBack.SetParent(transform, true);
        if (_button != null) _button.onClick.RemoveListener(Hide);
        _button = null;
        IsActive = false;
    }
}
