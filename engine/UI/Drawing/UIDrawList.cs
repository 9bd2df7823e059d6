using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Everything visible on the canvases in draw order: one batch per root canvas (and per nested canvas that
/// overrides sorting), each holding its graphics in hierarchy order with their group alpha, raycast blocking and clip.
/// Hit testing walks the same list backwards, so what is drawn on top is hit first.
/// The items depend only on what the UI stamps (<see cref="Transform._uiStamp"/>) track: the list is walked again only
/// when a root canvas's stamp moved or the set of root canvases changed; the batches' placement (camera, screen
/// matrix, sorting) and the clip rectangles, which follow poses, are refreshed on every build.
/// </summary>
internal sealed class UIDrawList
{
    internal sealed class Batch
    {
        public Canvas Canvas = null!;
        public Canvas Root = null!;
        public bool Overlay;
        public int Order;
        public float Distance;
        public int Seq;
        public bool ScreenSpace;
        public Camera? Camera;
        public Matrix4x4 WorldToScreen;
        public readonly List<Item> Items = new();
    }

    internal struct Item
    {
        public Graphic Graphic;
        public float Alpha;
        public bool BlocksRaycasts;
        /// <summary>Index of the clip in <see cref="Clips"/>, or -1.</summary>
        public int ClipIndex;
    }

    /// <summary>A rect mask's clip: its screen bounds in its batch, within the clip above it.</summary>
    internal struct ClipNode
    {
        public RectTransform Rect;
        public Batch Batch;
        public int Parent;
        public Rect Screen;
    }

    readonly List<Batch> _pool = new();
    int _used;
    public readonly List<Batch> Batches = new();
    public readonly List<ClipNode> Clips = new();
    // the root canvases and their stamps the items were walked for
    readonly List<(Canvas canvas, int stamp)> _walked = new();
    bool _built;

    /// <summary>Whether an item is clipped, and to what screen rectangle.</summary>
    public bool TryClip(in Item item, out Rect clip)
    {
        if (item.ClipIndex < 0) { clip = default; return false; }
        clip = Clips[item.ClipIndex].Screen;
        return true;
    }

    /// <summary>Walks the canvases afresh when their stamps moved (or always, with <paramref name="force"/>); true when it walked.</summary>
    public bool Build(IReadOnlyList<Canvas> canvases, bool force = true)
    {
        if (!force && _built && Unchanged(canvases))
        {
            Refresh();
            return false;
        }
        Batches.Clear();
        Clips.Clear();
        _walked.Clear();
        _used = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c == null || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            _walked.Add((c, c.transform._uiStamp));
            var b = NewBatch(c, c);
            Walk(c.transform, b, 1f, true, -1);
        }
        _built = true;
        ResolveClips();
        Batches.Sort(Compare);
        return true;
    }

    bool Unchanged(IReadOnlyList<Canvas> canvases)
    {
        int k = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c == null || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            if (k >= _walked.Count || !ReferenceEquals(_walked[k].canvas, c) || _walked[k].stamp != c.transform._uiStamp) return false;
            k++;
        }
        return k == _walked.Count;
    }

    /// <summary>Places the kept batches and clips again from the current poses, cameras and screen.</summary>
    void Refresh()
    {
        foreach (var b in Batches) Place(b);
        ResolveClips();
        Batches.Sort(Compare);
    }

    void ResolveClips()
    {
        for (int i = 0; i < Clips.Count; i++)
        {
            var n = Clips[i];
            var r = ScreenBounds(n.Rect, n.Batch);
            n.Screen = n.Parent >= 0 ? Intersect(Clips[n.Parent].Screen, r) : r;
            Clips[i] = n;
        }
    }

    static int Compare(Batch a, Batch b)
    {
        if (a.Overlay != b.Overlay) return a.Overlay ? 1 : -1;
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Distance != b.Distance) return b.Distance.CompareTo(a.Distance);
        return a.Seq.CompareTo(b.Seq);
    }

    Batch NewBatch(Canvas canvas, Canvas root)
    {
        if (_used == _pool.Count) _pool.Add(new Batch());
        var b = _pool[_used++];
        b.Items.Clear();
        b.Canvas = canvas;
        b.Root = root;
        Place(b);
        Batches.Add(b);
        return b;
    }

    static void Place(Batch b)
    {
        var canvas = b.Canvas;
        var root = b.Root;
        b.Overlay = root._renderMode == RenderMode.ScreenSpaceOverlay || root._renderMode == RenderMode.ScreenSpaceCamera && root._worldCamera == null;
        b.Order = canvas.effectiveSortingOrder;
        b.Distance = root._renderMode == RenderMode.ScreenSpaceCamera ? root._planeDistance : 0f;
        b.Seq = canvas._registrationIndex;
        b.ScreenSpace = root._renderMode != RenderMode.WorldSpace;
        b.Camera = root.eventCamera;
        if (b.ScreenSpace)
        {
            var s = root.scaleFactor;
            b.WorldToScreen = root.transform.worldToLocalMatrix * Matrix4x4.CreateScale(s) *
                              Matrix4x4.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f, 0);
        }
        else b.WorldToScreen = Matrix4x4.Identity;
    }

    void Walk(Transform t, Batch b, float alpha, bool blocks, int clip)
    {
        var comps = t.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled && !g._destroyed:
                    alpha = g._ignoreParentGroups ? g._alpha : alpha * g._alpha;
                    blocks = g._ignoreParentGroups ? g._blocksRaycasts : blocks && g._blocksRaycasts;
                    break;
                case RectMask2D m when m.isActiveAndEnabled:
                    Clips.Add(new ClipNode { Rect = m.rectTransform, Batch = b, Parent = clip });
                    clip = Clips.Count - 1;
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic gr && gr.isActiveAndEnabled)
                b.Items.Add(new Item { Graphic = gr, Alpha = alpha, BlocksRaycasts = blocks, ClipIndex = clip });
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeInHierarchy) continue;
            var nested = child.gameObject.GetComponent<Canvas>();
            if (nested is not null && nested.enabled && nested._overrideSorting)
            {
                var nb = NewBatch(nested, b.Root);
                Walk(child, nb, alpha, blocks, clip);
            }
            else Walk(child, b, alpha, blocks, clip);
        }
    }

    /// <summary>Screen position of a local point of a transform drawn in a batch.</summary>
    public static Vector2 ToScreen(Batch b, Matrix4x4 localToWorld, Vector3 local)
    {
        if (b.ScreenSpace)
        {
            var p = Vector3.Transform(local, localToWorld * b.WorldToScreen);
            return new Vector2(p.X, p.Y);
        }
        var w = Vector3.Transform(local, localToWorld);
        if (b.Camera == null) return new Vector2(w.X, w.Y);
        var sp = b.Camera.WorldToScreenPoint(w);
        return new Vector2(sp.X, sp.Y);
    }

    public static Rect ScreenBounds(RectTransform rt, Batch b)
    {
        var r = rt.rect;
        var m = rt.localToWorldMatrix;
        var p0 = ToScreen(b, m, new Vector3(r.xMin, r.yMin, 0));
        var p1 = ToScreen(b, m, new Vector3(r.xMin, r.yMax, 0));
        var p2 = ToScreen(b, m, new Vector3(r.xMax, r.yMax, 0));
        var p3 = ToScreen(b, m, new Vector3(r.xMax, r.yMin, 0));
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var xmin = Math.Max(a.xMin, b.xMin); var ymin = Math.Max(a.yMin, b.yMin);
        var xmax = Math.Min(a.xMax, b.xMax); var ymax = Math.Min(a.yMax, b.yMax);
        return Rect.MinMax(xmin, ymin, Math.Max(xmin, xmax), Math.Max(ymin, ymax));
    }

    /// <summary>Whether a screen point falls inside a graphic's rect as drawn in its batch.</summary>
    public static bool Contains(Batch b, Graphic g, Vector2 screen)
    {
        var rt = g.rectTransform;
        if (!TryScreenToLocal(b, rt, screen, out var local)) return false;
        var r = rt.rect;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    public static bool TryScreenToLocal(Batch b, RectTransform rt, Vector2 screen, out Vector2 local)
    {
        if (!b.ScreenSpace) return RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, b.Camera, out local);
        var m = rt.localToWorldMatrix * b.WorldToScreen;
        float a = m.M11, c = m.M21, bb = m.M12, d = m.M22;
        var det = a * d - c * bb;
        if (MathF.Abs(det) < 1e-12f) { local = default; return false; }
        var x = screen.X - m.M41; var y = screen.Y - m.M42;
        local = new Vector2((d * x - c * y) / det, (-bb * x + a * y) / det);
        return true;
    }
}
