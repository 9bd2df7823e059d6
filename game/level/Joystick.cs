using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The on-screen stick: a press places it under the finger, dragging moves the knob and reports a direction of
/// length at most 1; a press that never turned into a drag is a hold, and releasing a hold while the hero carries
/// something asks to put the object down.
/// </summary>
public partial class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Pointer movement (UI units, within one drag event) up to which a touch stays a hold.</summary>
    /// <summary>Drag distance in pixels at or below which a press does not yet place the stick; tunable for the run.</summary>
    public static float MaxIgnoreDelta = 1f;
    /// <summary>The joystick's loading time in seconds; tunable for the run.</summary>
    public static float LoadingTime = 0.5f;

    /// <summary>Knob offsets (UI units) below which the knob counts as centred: far under one pixel.</summary>
    const float CentreSnap = 0.01f;

    public enum InputElementType { None = 0, Stick = 1, Selection = 2 }

    public enum GetButtonState { ReadyToGet = 0, ReadyToPut = 1 }

    static Joystick? _instance;

    /// <summary>The run whose first always-visible session has started (levels may each bring their own joystick).</summary>
    static EngineRuntime? _firstSessionRun;

    public RectTransform? _rectTransform;
    public RectTransform? _stick;
    public RectTransform? _stickHandle;
    public JoystickTutorial? _tutorialObjectTemplate;
    public Transform? _tutorialAnchor;
    public InputElementType _inputType;
    public Image? _stickImage;
    public bool _isStickAlwaysVisible;
    public bool _isStickTutorialAnimationActive;

    PointerEventData? _initPointerEventData;
    JoystickTutorial? _tutorialObject;
    float _maxStickTilt;
    Vector3 _direction;
    bool _dontHideJoystick;
    bool _firstLoad;
    Vector3 _defaultStickPosition;
    PlayerCharacter? _currentPlayer;
    bool _pressed;
    Tween? _tutorialTweener;
    bool _isTouchHold;
    bool _lockMotion;
    bool _lockDrop;
    GetButtonState _buttonState;
    GameState? _sessionSource;

    public event Action<Vector2>? DirectionUpdated;
    public event Action? PutPressed;
#pragma warning disable CS0067 // listened to by the hero and the hub; the joystick itself never raises them
    public event Action? GetPressed;
    public event Action<GameObject>? OnElementSelected;
#pragma warning restore CS0067

    /// <summary>The joystick of the run; found on first access and kept while it lives.</summary>
    public static Joystick? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<Joystick>();
            return _instance;
        }
    }

    public Vector3 Direction => _direction;
    public float MaxStickTilt => _maxStickTilt;
    public InputElementType InputType => _inputType;
    public bool IsTouchHold => _isTouchHold;

    public bool LockMotion
    {
        get => _lockMotion;
        set
        {
            _lockMotion = value;
            DirectionUpdated?.Invoke(Vector2.Zero);
        }
    }

    public bool LockDrop { get => _lockDrop; set => _lockDrop = value; }

    public GetButtonState ButtonState
    {
        get => _buttonState;
        set { if (_buttonState != value) _buttonState = value; }
    }

    public PlayerCharacter? CurrentPlayer
    {
        get => _currentPlayer != null ? _currentPlayer : null;
        set
        {
            _currentPlayer = value;
            if (value != null) ResetJoystick();
        }
    }

    /// <summary>The knob's image, taken from the knob on first use.</summary>
    public Image? StickImage
    {
        get
        {
            if (_stickImage == null && _stickHandle != null) _stickImage = _stickHandle!.GetComponent<Image>();
            return _stickImage;
        }
    }

    protected override void Awake()
    {
        if (_instance == null) _instance = this;
        if (_rectTransform == null) _rectTransform = GetComponent<RectTransform>();
        _defaultStickPosition = _stick != null ? _stick!.localPosition : Vector3.Zero;
        Pressed = false;
        _maxStickTilt = _stick != null && _stickHandle != null ? (_stick!.sizeDelta.X - _stickHandle!.sizeDelta.X) * 0.7f : 0f;
        PlayerCharacter.PlayerTakeObject += PlayerTakeObject;
        PlayerCharacter.PlayerDropObject += PlayerDropObject;
        ResetJoystick();
        _sessionSource = GameState.Instance;
        if (_sessionSource != null) _sessionSource!.SessionStateUpdated += OnSessionStateUpdated;
        _firstLoad = !ReferenceEquals(_firstSessionRun, EngineRuntime.Current);
        LevelInput.TouchHoldSource = ReadTouchHold;
        LevelInput.PressedSource = ReadPressed;
        LevelInput.DirectionSource = ReadDirection;
        LevelInput.InterruptTouchHandler = InterruptTouch;
    }

    protected override void OnDestroy()
    {
        PlayerCharacter.PlayerTakeObject -= PlayerTakeObject;
        PlayerCharacter.PlayerDropObject -= PlayerDropObject;
        if (_sessionSource != null) _sessionSource!.SessionStateUpdated -= OnSessionStateUpdated;
        _sessionSource = null;
        Tweens.Kill(this);
        if (_tutorialTweener != null) _tutorialTweener.Kill();
        if (LevelInput.TouchHoldSource == ReadTouchHold) LevelInput.TouchHoldSource = null;
        if (LevelInput.PressedSource == ReadPressed) LevelInput.PressedSource = null;
        if (LevelInput.DirectionSource == ReadDirection) LevelInput.DirectionSource = null;
        if (LevelInput.InterruptTouchHandler == InterruptTouch) LevelInput.InterruptTouchHandler = null;
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    bool ReadTouchHold() => this != null && _isTouchHold;
    bool ReadPressed() => this != null && Pressed;
    Vector2 ReadDirection() => this != null ? new Vector2(_direction.X, _direction.Y) : Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData)
    {
        JoystickOnPointerDown(eventData);
        if (_rectTransform == null || !GetLocalPoint(_rectTransform!, eventData, out var local)) return;
        PlaceStick(local);
        if (_dontHideJoystick)
        {
            if (_tutorialObject != null) RemoveTutorialObject();
            IsStickAlwaysVisible = true;
        }
    }

    /// <summary>The touch bookkeeping of a press only.</summary>
    public void JoystickOnPointerDown(PointerEventData eventData)
    {
        _initPointerEventData = eventData;
        _isTouchHold = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_isTouchHold && eventData.delta.Length() > MaxIgnoreDelta)
        {
            if (_initPointerEventData != null && _rectTransform != null && GetLocalPoint(_rectTransform!, _initPointerEventData!, out var start))
                PlaceStick(start);
            _isTouchHold = false;
        }
        if (_stick == null || _stickHandle == null || !GetLocalPoint(_stick!, eventData, out var point)) return;
        // A finger back on the stick's centre comes out a few millionths off it through a camera canvas; that is no tilt.
        if (point.LengthSquared() < CentreSnap * CentreSnap) point = Vector2.Zero;
        if (point.Length() > _maxStickTilt) point = point.LengthSquared() > 0f ? Vector2.Normalize(point) * _maxStickTilt : Vector2.Zero;
        _stickHandle!.localPosition = new Vector3(point, 0f);
        UpdateDirection();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_lockDrop)
        {
            if (_isTouchHold && _buttonState == GetButtonState.ReadyToPut) PutPressed?.Invoke();
            if (ShouldPutUnwantedObject()) PutPressed?.Invoke();
            _isTouchHold = false;
            _initPointerEventData = eventData;
        }
        Pressed = false;
        if (_stickHandle != null) _stickHandle!.localPosition = Vector3.Zero;
        UpdateDirection();
    }

    /// <summary>In the selective mode an object the quest does not want is put down as soon as the finger lifts.</summary>
    bool ShouldPutUnwantedObject()
    {
        if (!TollexGameConfig.Current.SelectiveInteractionWithObjects) return false;
        var player = CurrentPlayer;
        if (player == null) return false;
        var held = player!.TakenObject;
        if (held == null) return false;
        var quest = QuestTrigger.Current;
        return quest != null && !quest!.IsQuestObjectAndNotCollected(held!);
    }

    void PlaceStick(Vector2 local)
    {
        _inputType = InputElementType.Stick;
        Pressed = true;
        if (_stick != null) _stick!.localPosition = new Vector3(local, _stick.localPosition.Z);
    }

    public void UpdateDirection()
    {
        var handle = _stickHandle != null ? _stickHandle!.localPosition : Vector3.Zero;
        _direction = _maxStickTilt > 0f ? handle / _maxStickTilt : Vector3.Zero;
        if (!_lockMotion) DirectionUpdated?.Invoke(new Vector2(_direction.X, _direction.Y));
    }

    /// <summary>The event's screen point in the rectangle's local space (need not lie inside it).</summary>
    public static bool GetLocalPoint(RectTransform rect, PointerEventData eventData, out Vector2 localPoint) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.position, eventData.pressEventCamera, out localPoint);

    public void PlayerTakeObject()
    {
        if (_buttonState == GetButtonState.ReadyToGet) ButtonState = GetButtonState.ReadyToPut;
    }

    public void PlayerDropObject()
    {
        if (_buttonState == GetButtonState.ReadyToPut) ButtonState = GetButtonState.ReadyToGet;
    }

    public void ResetJoystick()
    {
        ButtonState = GetButtonState.ReadyToGet;
        ClearTouchFlags();
    }

    /// <summary>Ends the press state while the finger may still be down; the knob stays where it is.</summary>
    public void InterruptTouch()
    {
        Pressed = false;
        ButtonState = GetButtonState.ReadyToGet;
        ClearTouchFlags();
        DirectionUpdated?.Invoke(Vector2.Zero);
    }

    void ClearTouchFlags()
    {
        _isTouchHold = false;
        _initPointerEventData = null;
    }

    /// <summary>Shows or hides the stick's object.</summary>
    public void SetActive(bool active)
    {
        if (_stick != null) _stick!.gameObject.SetActive(active);
    }
}
