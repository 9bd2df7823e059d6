using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Per-runtime UI service: keeps the enabled canvases, places them when the screen changes, runs layout before
/// drawing, feeds pointer input to the current event system and draws canvases in a window.
/// The once-a-frame pass lays out only the root canvases whose UI stamp moved since they were last laid out (a
/// change below them: see <see cref="Transform._uiStamp"/>); a pass that changed anything leaves the stamp moved, so
/// the canvas is laid out again the next frame until its layout settles. The draw list is walked again only when a
/// root canvas's stamp moved.
/// </summary>
public sealed class UISystem : IRuntimeService, IDisposable
{
    /// <summary>Canvases draw after the 3D cameras (order 0).</summary>
    public const int DrawOrder = 100;
    public const int LayoutOrder = 900;

    public static UISystem Current => EngineRuntime.Current.GetService<UISystem>();

    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _snapshot = new();
    readonly List<Canvas> _skipped = new();
    // moved rects whose anchored position the pass takes in (see RectTransform.OnUILocalPositionWritten)
    readonly List<RectTransform> _syncs = new();
    bool _updating;
    internal readonly List<EventSystem> EventSystems = new();
    readonly List<Action> _removers = new();
    readonly UIDrawList _drawList = new();
    UIDrawList? _checkList;
    int _registrations;

    /// <summary>
    /// Test and debug switch: every frame, each canvas the pass left alone is laid out in full as well and must come
    /// out unchanged, and a kept draw list must equal one walked afresh (drawn or not); differences go to
    /// <see cref="TrackingMismatches"/>.
    /// </summary>
    public bool VerifyChangeTracking { get; set; }
    /// <summary>Off: every pass lays out every canvas and walks the draw list afresh (benches compare both).</summary>
    public bool TrackChanges { get; set; } = true;
    public readonly List<string> TrackingMismatches = new();
    /// <summary>Root canvases laid out and left alone by the once-a-frame passes, and draw lists walked and kept.</summary>
    public int CanvasesLaidOut, CanvasesSkipped, DrawListsWalked, DrawListsKept;
    EngineRuntime? _runtime;
    UIRenderer? _renderer;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _removers.Add(runtime.AddPhaseHandler(FramePhase.Input, 0, ProcessInput));
        _removers.Add(runtime.AddPhaseHandler(FramePhase.PreRender, LayoutOrder, UpdateChangedCanvases));
        _removers.Add(runtime.AddPhaseHandler(FramePhase.Render, DrawOrder, Draw));
        Screen.SizeChanged += OnScreenSizeChanged;
    }

    internal void Register(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c._registrationIndex = _registrations++;
        _canvases.Add(c);
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    void OnScreenSizeChanged()
    {
        if (!ReferenceEquals(EngineRuntime.Current, _runtime)) return;
        UpdateCanvases();
    }

    /// <summary>Places root canvases, then lays out and re-anchors every canvas tree.</summary>
    public void UpdateCanvases() => UpdateCanvases(onlyChanged: false);

    /// <summary>The once-a-frame pass: places root canvases and lays out those that changed.</summary>
    void UpdateChangedCanvases()
    {
        UpdateCanvases(onlyChanged: TrackChanges);
        if (VerifyChangeTracking) BuildDrawList();
    }

    void UpdateCanvases(bool onlyChanged)
    {
        if (_updating) return;
        _updating = true;
        try { UpdateCanvasesNow(onlyChanged); }
        finally { _updating = false; }
    }

    void UpdateCanvasesNow(bool onlyChanged)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_canvases);
        foreach (var c in _snapshot)
        {
            if (c == null || !c.isActiveAndEnabled) continue;
            if (c.isRootCanvas) c.UpdateRootPlacement();
            else if (c.transform is RectTransform nested) nested.ReleaseDriven(); // a root canvas moved under another one
        }
        _skipped.Clear();
        foreach (var c in _snapshot)
        {
            if (c == null || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var rt = c.rectTransform;
            var stamp = rt._uiStamp;
            if (onlyChanged && c._laidOut && c._laidOutStamp == stamp)
            {
                CanvasesSkipped++;
                _skipped.Add(c);
                continue;
            }
            CanvasesLaidOut++;
            LayOut(rt);
            // the stamp from before: a pass that moved anything runs again next frame
            c._laidOutStamp = stamp;
            c._laidOut = true;
        }
        // moved rects: synced by the full layout above where their canvas had one, else here
        for (int i = 0; i < _syncs.Count; i++) _syncs[i].SyncQueued();
        _syncs.Clear();
        if (VerifyChangeTracking) foreach (var c in _skipped) CheckSkipped(c);
    }

    internal void QueueSync(RectTransform rt) => _syncs.Add(rt);

    static void LayOut(RectTransform rt)
    {
        rt.Validate(activeOnly: true);
        LayoutRebuilder.Rebuild(rt);
    }

    /// <summary>Draw order of everything visible this moment (walked again only when a canvas changed).</summary>
    internal UIDrawList BuildDrawList()
    {
        if (_drawList.Build(_canvases, force: !TrackChanges)) DrawListsWalked++;
        else
        {
            DrawListsKept++;
            if (VerifyChangeTracking) CheckDrawList();
        }
        return _drawList;
    }

    // ---- the tracking check (test and debug switch) ----

    readonly List<(RectTransform rt, RectState state)> _states = new();

    readonly record struct RectState(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Anchored, Vector2 SizeDelta,
        Vector3 Local, Vector2 Size, bool Driven);

    static RectState StateOf(RectTransform rt) =>
        new(rt._anchorMin, rt._anchorMax, rt._pivot, rt._anchoredPosition, rt._sizeDelta, rt.localPosition, rt.ComputeSize(), rt._drivenByCanvas);

    void Collect(RectTransform rt)
    {
        _states.Add((rt, StateOf(rt)));
        foreach (var c in rt._children) if (c is RectTransform rc) Collect(rc);
    }

    /// <summary>A canvas left alone must come out of a full layout unchanged.</summary>
    void CheckSkipped(Canvas c)
    {
        var rt = c.rectTransform;
        _states.Clear();
        Collect(rt);
        LayOut(rt);
        foreach (var (r, before) in _states)
        {
            var after = StateOf(r);
            if (after == before) continue;
            Mismatch($"frame {Time.frameCount}: canvas '{c.name}' left alone, but a full layout moves '{Path(r)}': {before} -> {after}");
            break;
        }
    }

    void CheckDrawList()
    {
        _checkList ??= new UIDrawList();
        _checkList.Build(_canvases);
        var a = _drawList; var b = _checkList;
        if (a.Batches.Count != b.Batches.Count) { Mismatch($"frame {Time.frameCount}: kept draw list has {a.Batches.Count} batches, a fresh one {b.Batches.Count}"); return; }
        for (int i = 0; i < a.Batches.Count; i++)
        {
            var x = a.Batches[i]; var y = b.Batches[i];
            if (!ReferenceEquals(x.Canvas, y.Canvas) || !ReferenceEquals(x.Root, y.Root) || x.Overlay != y.Overlay || x.Order != y.Order
                || x.Distance != y.Distance || x.Seq != y.Seq || x.ScreenSpace != y.ScreenSpace || !ReferenceEquals(x.Camera, y.Camera)
                || x.WorldToScreen != y.WorldToScreen)
            { Mismatch($"frame {Time.frameCount}: kept draw list's batch {i} ('{x.Canvas.name}') differs from a fresh one's ('{y.Canvas.name}')"); return; }
            if (x.Items.Count != y.Items.Count) { Mismatch($"frame {Time.frameCount}: kept batch '{x.Canvas.name}' has {x.Items.Count} graphics, a fresh one {y.Items.Count}"); return; }
            for (int k = 0; k < x.Items.Count; k++)
            {
                var p = x.Items[k]; var q = y.Items[k];
                var pc = a.TryClip(p, out var pr); var qc = b.TryClip(q, out var qr);
                if (ReferenceEquals(p.Graphic, q.Graphic) && p.Alpha == q.Alpha && p.BlocksRaycasts == q.BlocksRaycasts && pc == qc && pr == qr) continue;
                Mismatch($"frame {Time.frameCount}: kept draw list's item {k} of '{x.Canvas.name}' ('{Path(p.Graphic.transform)}', alpha {p.Alpha}, clip {pc} {pr}) "
                    + $"differs from a fresh one's ('{Path(q.Graphic.transform)}', alpha {q.Alpha}, clip {qc} {qr})");
                return;
            }
        }
    }

    void Mismatch(string what)
    {
        if (TrackingMismatches.Count < 50) TrackingMismatches.Add(what);
    }

    static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;

    void ProcessInput()
    {
        var es = EventSystem.current;
        if (es == null || !es.isActiveAndEnabled) return;
        es.Process();
    }

    void Draw()
    {
        if (!WindowHost.IsOpen || _canvases.Count == 0) return;
        _renderer ??= new UIRenderer();
        _renderer.Draw(BuildDrawList());
    }

    public void Dispose()
    {
        Screen.SizeChanged -= OnScreenSizeChanged;
        foreach (var r in _removers) r();
        _removers.Clear();
        _renderer?.Dispose();
        _renderer = null;
    }
}
