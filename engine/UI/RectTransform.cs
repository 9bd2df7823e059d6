using Engine.Content;

namespace Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent rect), a pivot
/// (fraction of its own rect), the pivot's offset from the anchor point and a size beyond the anchors.
/// The anchored position is kept in step with the local position: a write to either moves the other.
/// </summary>
public class RectTransform : Transform, ILoadedFromData
{
    internal Vector2 _anchorMin = new(0.5f, 0.5f);
    internal Vector2 _anchorMax = new(0.5f, 0.5f);
    internal Vector2 _pivot = new(0.5f, 0.5f);
    internal Vector2 _anchoredPosition;
    internal Vector2 _sizeDelta = new(100, 100);

    // Last local position written from the anchored position, and the anchor point used then.
    internal Vector2 _syncedLocal;
    internal Vector2 _syncedRef;
    Vector2 _lastSize = new(float.NaN, float.NaN);
    internal bool _drivenByCanvas;
    // queued for the UI pass to take the local position into the anchored one
    [NonSerialized] internal bool _syncQueued;

    /// <summary>Raised after the rect's size changed.</summary>
    public event Action<RectTransform>? dimensionsChanged;

    public RectTransform() { _uiTracksLocalPosition = true; }

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin == value) return; SyncFromLocal(); _anchorMin = value; Relayout(); } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax == value) return; SyncFromLocal(); _anchorMax = value; Relayout(); } }
    public Vector2 pivot { get => _pivot; set { if (_pivot == value) return; SyncFromLocal(); _pivot = value; Relayout(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; SyncFromLocal(); _sizeDelta = value; Relayout(); } }

    public Vector2 anchoredPosition
    {
        get { SyncFromLocal(); return _anchoredPosition; }
        set { SyncFromLocal(); if (_anchoredPosition != value) OnUILocalPositionWritten(); _anchoredPosition = value; WriteLocal(); }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var lp = localPosition; localPosition = new Vector3(lp.X, lp.Y, value.Z); _syncedLocal = new Vector2(lp.X, lp.Y); }
    }

    /// <summary>The rectangle in local space: its minimum corner relative to the pivot, and its size.</summary>
    public Rect rect
    {
        get
        {
            var size = ComputeSize();
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - offsetMin;
            SyncFromLocal();
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            Relayout();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - offsetMax;
            SyncFromLocal();
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            Relayout();
        }
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var sd = _sizeDelta;
        if (i == 0) sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = sd;
    }

    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    /// <summary>Anchors to one edge of the parent and places the rect a distance in from it with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float a = end ? 1 : 0;
        Vector2 amin = _anchorMin, amax = _anchorMax, sd = _sizeDelta, ap = anchoredPosition;
        var p = axis == 0 ? _pivot.X : _pivot.Y;
        var pos = end ? -inset - size * (1 - p) : inset + size * p;
        if (axis == 0) { amin.X = amax.X = a; sd.X = size; ap.X = pos; }
        else { amin.Y = amax.Y = a; sd.Y = size; ap.Y = pos; }
        anchorMin = amin; anchorMax = amax; sizeDelta = sd; anchoredPosition = ap;
    }

    /// <summary>Brings this rect and its children in step with their anchors now.</summary>
    public void ForceUpdateRectTransforms() => Validate();

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("needs an array of 4", nameof(corners));
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    // ---- layout ----

    Vector2 ParentSize() => parent is RectTransform p ? p.ComputeSize() : Vector2.Zero;

    internal Vector2 ComputeSize() => ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.min + pr.size * a;
    }

    /// <summary>
    /// A moved rect changes no layout (children hang on its size, not its place) unless a layout controller on its
    /// parent places it: then its canvas is laid out again; otherwise the UI pass only syncs its anchored position.
    /// </summary>
    internal override void OnUILocalPositionWritten()
    {
        if (_syncQueued) return;
        if (parent is not RectTransform p || PlacedByLayout(p)) { MarkUIChanged(); return; }
        _syncQueued = true;
        UISystem.Current.QueueSync(this);
    }

    static bool PlacedByLayout(RectTransform parent)
    {
        var comps = parent.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutController && comps[i] is Behaviour b && b.enabled && !b._destroyed) return true;
        return false;
    }

    /// <summary>The UI pass's sync of a moved rect (as its full pass would: only while the rect is active).</summary>
    internal void SyncQueued()
    {
        _syncQueued = false;
        if (_destroyed || _gameObject is null || !_gameObject.activeInHierarchy) return;
        SyncFromLocal();
    }

    /// <summary>Takes a local position written from outside (tweens, SetParent keeping world pose) into the anchored position.</summary>
    void SyncFromLocal()
    {
        if (_drivenByCanvas) return;
        var lp = localPosition;
        var l2 = new Vector2(lp.X, lp.Y);
        if (l2 == _syncedLocal) return;
        var r = AnchorReference();
        _anchoredPosition = l2 - r;
        _syncedLocal = l2;
        _syncedRef = r;
    }

    void WriteLocal()
    {
        if (_drivenByCanvas) return;
        var r = AnchorReference();
        var l2 = r + _anchoredPosition;
        var lp = localPosition;
        _syncedRef = r;
        _syncedLocal = l2;
        if (lp.X != l2.X || lp.Y != l2.Y) localPosition = new Vector3(l2.X, l2.Y, lp.Z);
    }

    /// <summary>Re-places this rect (and its subtree) after its own or a parent's layout inputs changed.</summary>
    internal void Relayout()
    {
        MarkUIChanged();
        WriteLocal();
        var size = ComputeSize();
        var changed = size != _lastSize;
        _lastSize = size;
        foreach (var c in _children)
            if (c is RectTransform rc) { rc.SyncFromLocal(); rc.Relayout(); }
        if (changed) NotifySizeChanged();
    }

    /// <summary>Keeps this subtree's local positions in step with anchors once per frame (clones, reparenting).</summary>
    internal void Validate() => Validate(activeOnly: false);

    /// <summary>
    /// With <paramref name="activeOnly"/> (the UI's once-a-frame pass) inactive subtrees are passed over: nothing of
    /// them is drawn or hit, and the pass of the frame they become active brings them in step before they are drawn.
    /// </summary>
    internal void Validate(bool activeOnly)
    {
        if (activeOnly && _gameObject is { } go && !go.activeSelf && !go._isAsset) return;
        SyncFromLocal();
        var r = AnchorReference();
        if (r != _syncedRef) WriteLocal();
        var size = ComputeSize();
        if (size != _lastSize)
        {
            _lastSize = size;
            NotifySizeChanged();
        }
        foreach (var c in _children) if (c is RectTransform rc) rc.Validate(activeOnly);
    }

    void NotifySizeChanged()
    {
        if (_gameObject is null) return;
        try { dimensionsChanged?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, "rect size listener"); }
        foreach (var comp in gameObject.Components)
        {
            if (comp is IRectSizeListener l && !comp._destroyed && (comp is not Behaviour b || b.isActiveAndEnabled))
            {
                try { l.OnRectTransformDimensionsChange(); }
                catch (Exception e) { Log.Exception(e, $"OnRectTransformDimensionsChange of {comp.GetType().Name}"); }
            }
        }
    }

    /// <summary>Used by a root canvas: fixes the size and pose from the screen.</summary>
    internal void SetDriven(Vector2 size, Vector3 worldPosition, Quaternion worldRotation, Vector3 scale)
    {
        if (!_drivenByCanvas || _anchorMin != Vector2.Zero || _anchorMax != Vector2.Zero || _pivot != new Vector2(0.5f, 0.5f)) MarkUIChanged();
        _drivenByCanvas = true;
        _uiTracksLocalPosition = false;
        _anchorMin = _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f, 0.5f);
        var sizeChanged = _sizeDelta != size;
        _sizeDelta = size;
        if (position != worldPosition) position = worldPosition;
        if (rotation != worldRotation) rotation = worldRotation;
        if (localScale != scale) localScale = scale;
        _anchoredPosition = new Vector2(localPosition.X, localPosition.Y);
        _syncedLocal = _anchoredPosition;
        if (sizeChanged) Relayout();
    }

    internal void ReleaseDriven()
    {
        if (!_drivenByCanvas) return;
        _drivenByCanvas = false;
        _uiTracksLocalPosition = true;
        MarkUIChanged();
    }

    protected internal override void OnTransformParentChanged()
    {
        SyncFromLocal();
        Relayout();
    }

    public void OnLoadedFromData()
    {
        // Data gives the anchored position; the local position follows it.
        _syncedLocal = new Vector2(localPosition.X, localPosition.Y);
        WriteLocal();
    }
}
