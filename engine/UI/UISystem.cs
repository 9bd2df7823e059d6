using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Per-runtime UI service: keeps the enabled canvases, places them when the screen changes, runs layout before
/// drawing, feeds pointer input to the current event system and draws canvases in a window.
/// </summary>
public sealed class UISystem : IRuntimeService, IDisposable
{
    /// <summary>Canvases draw after the 3D cameras (order 0).</summary>
    public const int DrawOrder = 100;
    public const int LayoutOrder = 900;

    public static UISystem Current => EngineRuntime.Current.GetService<UISystem>();

    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _snapshot = new();
    bool _updating;
    internal readonly List<EventSystem> EventSystems = new();
    readonly List<Action> _removers = new();
    readonly UIDrawList _drawList = new();
    int _registrations;
    EngineRuntime? _runtime;
    UIRenderer? _renderer;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _removers.Add(runtime.AddPhaseHandler(FramePhase.Input, 0, ProcessInput));
        _removers.Add(runtime.AddPhaseHandler(FramePhase.PreRender, LayoutOrder, UpdateCanvases));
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
    public void UpdateCanvases()
    {
        if (_updating) return;
        _updating = true;
        try { UpdateCanvasesNow(); }
        finally { _updating = false; }
    }

    void UpdateCanvasesNow()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_canvases);
        foreach (var c in _snapshot)
        {
            if (c == null || !c.isActiveAndEnabled) continue;
            if (c.isRootCanvas) c.UpdateRootPlacement();
            else if (c.transform is RectTransform nested) nested.ReleaseDriven(); // a root canvas moved under another one
        }
        foreach (var c in _snapshot)
        {
            if (c == null || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var rt = c.rectTransform;
            rt.Validate(activeOnly: true);
            LayoutRebuilder.Rebuild(rt);
        }
    }

    /// <summary>Draw order of everything visible this moment (built on request).</summary>
    internal UIDrawList BuildDrawList()
    {
        _drawList.Build(_canvases);
        return _drawList;
    }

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
