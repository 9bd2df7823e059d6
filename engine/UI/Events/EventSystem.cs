using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Routes the pointer (touch 0, or the mouse) to the topmost thing under it, once per frame in the input phase:
/// pointer down goes to the nearest object (from the hit upwards) with a down handler, up to the same object,
/// click when released over the pressed object without a drag; a press that moves more than
/// <see cref="pixelDragThreshold"/> pixels (10, the usual default) from where it started begins a drag on the
/// nearest drag handler, then drag events follow each movement and end drag the release (no click after a drag).
/// Disable the event system to block all touch; the first enabled one is <see cref="current"/>.
/// </summary>
public sealed class EventSystem : Behaviour
{
    public int _pixelDragThreshold = 10;

    [NonSerialized] PointerEventData? _pointer;
    [NonSerialized] readonly List<RaycastResult> _results = new();
    [NonSerialized] bool _pressed;
    [NonSerialized] GameObject? _selected;

    public int pixelDragThreshold { get => _pixelDragThreshold; set => _pixelDragThreshold = Math.Max(0, value); }

    public static EventSystem? current
    {
        get
        {
            var list = UISystem.Current.EventSystems;
            return list.Count > 0 ? list[0] : null;
        }
        set
        {
            var list = UISystem.Current.EventSystems;
            if (value is null || !list.Contains(value)) return;
            list.Remove(value);
            list.Insert(0, value);
        }
    }

    public GameObject? currentSelectedGameObject => _selected != null ? _selected : null;

    public void SetSelectedGameObject(GameObject? go) => _selected = go;

    protected override void OnEnable()
    {
        var list = UISystem.Current.EventSystems;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable()
    {
        UISystem.Current.EventSystems.Remove(this);
        // A press in progress ends, so nothing stays held while touch is off.
        if (_pressed && _pointer is not null) Release(_pointer, cancelled: true);
        _pressed = false;
    }

    /// <summary>True when the pointer is over something the event system can hit (UI or a 3D object).</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        if (!isActiveAndEnabled) return false;
        var data = new PointerEventData(this) { position = Input.mousePosition };
        var list = new List<RaycastResult>();
        RaycastAll(data, list);
        return list.Count > 0;
    }

    /// <summary>Everything under the pointer, topmost first: UI graphics by canvas and draw order, then 3D colliders.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        RaycastGraphics(eventData.position, raycastResults);
        var physics = FindObjectsOfType<PhysicsRaycaster>()
            .Where(p => p.isActiveAndEnabled && p.eventCamera != null)
            .OrderByDescending(p => p.eventCamera!.depth).ToList();
        var hits3D = new List<RaycastResult>();
        foreach (var p in physics) p.Raycast(eventData, hits3D);
        hits3D.Sort((a, b) => a.distance.CompareTo(b.distance));
        foreach (var h in hits3D) raycastResults.Add(h);
        for (int i = 0; i < raycastResults.Count; i++) { var r = raycastResults[i]; r.index = i; raycastResults[i] = r; }
    }

    internal static void RaycastGraphics(Vector2 screen, List<RaycastResult> results)
    {
        var list = UISystem.Current.BuildDrawList();
        for (int bi = list.Batches.Count - 1; bi >= 0; bi--)
        {
            var b = list.Batches[bi];
            var raycaster = b.Canvas.GetComponent<GraphicRaycaster>() ?? b.Root.GetComponent<GraphicRaycaster>();
            if (raycaster is null || !raycaster.isActiveAndEnabled) continue;
            for (int i = b.Items.Count - 1; i >= 0; i--)
            {
                var item = b.Items[i];
                var g = item.Graphic;
                if (!g._raycastTarget || !item.BlocksRaycasts) continue;
                if (list.TryClip(item, out var clip) && !(screen.X >= clip.xMin && screen.X <= clip.xMax && screen.Y >= clip.yMin && screen.Y <= clip.yMax)) continue;
                if (!UIDrawList.Contains(b, g, screen)) continue;
                if (!g.Raycast(screen, b.Camera)) continue;
                results.Add(new RaycastResult
                {
                    gameObject = g.gameObject, module = raycaster, depth = i, sortingOrder = b.Order,
                    screenPosition = screen, worldPosition = g.transform.position,
                });
            }
        }
    }

    /// <summary>One frame of pointer handling (called by the UI service in the input phase).</summary>
    internal void Process()
    {
        _pointer ??= new PointerEventData(this) { pointerId = -1 };
        var data = _pointer;
        var pos = Input.mousePosition;
        bool down = Input.GetMouseButtonDown(0), held = Input.GetMouseButton(0), up = Input.GetMouseButtonUp(0);
        if (Input.touchCount > 0)
        {
            var t = Input.GetTouch(0);
            pos = t.position;
            down = t.phase == TouchPhase.Began;
            up = t.phase is TouchPhase.Ended or TouchPhase.Canceled;
            held = !up;
        }
        data.delta = pos - data.position;
        data.position = pos;

        if (down && !_pressed) Press(data);
        else if (_pressed && held) Move(data);
        if (_pressed && (up || !held && !down)) Release(data);
    }

    RaycastResult Hit(PointerEventData data)
    {
        RaycastAll(data, _results);
        var hit = _results.Count > 0 ? _results[0] : default;
        data.pointerCurrentRaycast = hit;
        return hit;
    }

    void Press(PointerEventData data)
    {
        _pressed = true;
        data.Reset();
        data.delta = Vector2.Zero;
        data.pressPosition = data.position;
        data.dragging = false;
        data.eligibleForClick = true;
        data.useDragThreshold = true;
        var hit = Hit(data);
        data.pointerPressRaycast = hit;
        data.pressEventCamera = hit.module != null ? hit.module!.eventCamera : null;
        var go = hit.gameObject;
        data.rawPointerPress = go;
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(go, data, static (h, d) => h.OnPointerDown(d));
        pressed ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        data.pointerPress = pressed;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(go);
        data.clickTime = Time.unscaledTime;
    }

    void Move(PointerEventData data)
    {
        if (data.pointerDrag == null) return;
        if (!data.dragging)
        {
            var threshold = data.useDragThreshold ? _pixelDragThreshold : 0;
            if ((data.position - data.pressPosition).LengthSquared() < threshold * threshold) return;
            data.Reset();
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            if (data.pointerPress != data.pointerDrag && data.pointerPress != null)
            {
                data.Reset();
                ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.pointerPress = null;
            }
            data.eligibleForClick = false;
        }
        if (data.dragging && data.IsPointerMoving() && data.pointerDrag != null)
        {
            data.Reset();
            ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    void Release(PointerEventData data, bool cancelled = false)
    {
        _pressed = false;
        var hit = cancelled ? default : Hit(data);
        if (data.pointerPress != null)
        {
            data.Reset();
            ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
        }
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.gameObject);
        if (!cancelled && data.pointerPress != null && data.eligibleForClick && clickHandler == data.pointerPress)
        {
            data.Reset();
            data.clickCount++;
            ExecuteEvents.Execute<IPointerClickHandler>(data.pointerPress, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.pointerDrag != null && data.dragging)
        {
            data.Reset();
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        data.lastPress = data.pointerPress;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }
}
