/*
 * Turns pointer movement into rotation about the vertical axis. The drag events only store the
 * latest movement and flags, and Update applies them once a frame. After release, the turn eases
 * from the drag speed back to the idle one over _maxRotationTime seconds.
 */
using Engine;
using Engine.UI;

/// <summary>Turns the wardrobe's preview character: slowly on its own, and with the pointer while dragged.</summary>
public sealed class UIObjectRenderer : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Transform? _UIObject;
    public float _rotationScaler = 90f;
    public float _maxRotationTime = 1f;
    public float _constDelta = -5f;
    public RawImage? _image;
    public UI3DScene? _scene;

    [NonSerialized] float delta;
    [NonSerialized] float time;
    [NonSerialized] bool moved;
    [NonSerialized] bool draged;

    public Transform? UIObject
    {
        get => _UIObject;
        set
        {
            // The new object takes over the old one's angle, so a swap does not make the view
            // jump.
            if (_UIObject != null && value != null && !ReferenceEquals(_UIObject, value)) value.localRotation = _UIObject.localRotation;
            _UIObject = value;
        }
    }

    protected override void Awake()
    {
        if (_image != null && _scene != null) _image.texture = _scene.RenderTexture;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        delta = 0f;
        time = 0f;
        draged = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        moved = true;
        delta = eventData.delta.X;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        moved = false;
        draged = false;
        time = _maxRotationTime;
    }

    protected override void Update()
    {
        if (_UIObject == null) return;
        float d;
        if (draged)
        {
            // A movement counts for one frame, so a pointer held still stops the turn.
            d = moved ? delta : 0f;
            moved = false;
        }
        else if (time > 0f)
        {
            var t = time / _maxRotationTime;
            // At release t is 1 and d equals the last drag movement; as t nears 0, d nears
            // _constDelta.
            d = _constDelta + (delta - _constDelta) * t;
            delta = t * delta;
            time = Math.Max(0f, time - Time.deltaTime);
        }
        else d = _constDelta;
        // At least 1, to avoid dividing by zero. With the defaults and a 1000 pixel screen, the
        // idle -5 gives 90 * 5 / 1000 = 0.45 degrees a frame.
        var width = Math.Max(1, Screen.width);
        _UIObject.localRotation *= QuaternionUtil.Euler(0f, _rotationScaler * (-d / width), 0f);
    }
}
