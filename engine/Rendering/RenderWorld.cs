namespace Engine.Rendering;

/// <summary>
/// The per-runtime registry of what draws: cameras, renderers, lights, particle systems and blob shadows.
/// In a window it also draws them in <see cref="FramePhase.Render"/> (order 0); headless it only keeps the lists.
/// </summary>
public sealed partial class RenderWorld : IRuntimeService, IDisposable
{
    readonly OrderedRegistry<Camera> _cameras = new();
    readonly OrderedRegistry<Renderer> _renderers = new();
    readonly OrderedRegistry<Light> _lights = new();
    readonly OrderedRegistry<ParticleSystem> _particles = new();
    readonly OrderedRegistry<BlobShadow> _shadows = new();
    readonly List<Camera> _sorted = new();
    EngineRuntime? _runtime;

    public static RenderWorld Current => EngineRuntime.Current.GetService<RenderWorld>();

    /// <summary>Draw order of the render service within <see cref="FramePhase.Render"/>; UI canvases draw at 100 and above.</summary>
    public const int RenderOrder = 0;

    public IReadOnlyList<Camera> Cameras => _cameras.Items;
    public IReadOnlyList<Renderer> Renderers => _renderers.Items;
    public IReadOnlyList<Light> Lights => _lights.Items;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles.Items;
    public IReadOnlyList<BlobShadow> BlobShadows => _shadows.Items;

    /// <summary>Global shader values of this runtime.</summary>
    public ShaderGlobals Globals { get; } = new();

    /// <summary>Ambient light colour (<see cref="RenderSettings.ambientLight"/>).</summary>
    public Color Ambient { get; set; } = RenderSettings.Default;

    /// <summary>Ambient from below (<see cref="RenderSettings.ambientGroundColor"/>); null: a darker sky ambient.</summary>
    public Color? AmbientGround { get; set; }

    internal Material? DefaultMaterial;
    internal readonly Dictionary<(string, Color), Material> ColorMaterials = new();

    /// <summary>Frames drawn by this runtime in a window.</summary>
    public int FramesDrawn { get; private set; }

    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.AddPhaseHandler(FramePhase.Render, RenderOrder, RenderFrame);
        runtime.AddPhaseHandler(FramePhase.PreRender, 50, StepParticles);
        runtime.Scenes.sceneLoaded += ApplySceneSettings;
        foreach (var scene in runtime.LoadedScenes) ApplySceneSettings(scene, LoadSceneMode.Additive);
    }

    /// <summary>Scene files may set the look: <c>"settings": {"ambientLight": "#737680", "ambientGroundColor": "#5A5560"}</c>.</summary>
    void ApplySceneSettings(GameScene scene, LoadSceneMode mode)
    {
        if (scene.Settings is not { } settings) return;
        try
        {
            if (settings["ambientLight"] is { } sky) Ambient = Content.VectorConverter.ReadColor(sky);
            if (settings["ambientGroundColor"] is { } ground) AmbientGround = Content.VectorConverter.ReadColor(ground);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException)
        {
            Log.Error($"Scene '{scene.name}': bad ambient colour ({e.Message})");
        }
    }

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Renderer r) => _renderers.Add(r);
    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(ParticleSystem p) => _particles.Add(p);
    internal void Remove(ParticleSystem p) => _particles.Remove(p);
    internal void Add(BlobShadow s) => _shadows.Add(s);
    internal void Remove(BlobShadow s) => _shadows.Remove(s);

    /// <summary>Enabled cameras by depth (stable for equal depths).</summary>
    public List<Camera> SortedCameras()
    {
        _sorted.Clear();
        foreach (var c in _cameras.Items) if (c && c.isActiveAndEnabled) _sorted.Add(c);
        // insertion sort keeps registration order for equal depths
        for (int i = 1; i < _sorted.Count; i++)
        {
            var x = _sorted[i];
            int j = i - 1;
            while (j >= 0 && _sorted[j].depth > x.depth) { _sorted[j + 1] = _sorted[j]; j--; }
            _sorted[j + 1] = x;
        }
        return _sorted;
    }

    /// <summary>The first enabled directional light, or null.</summary>
    public Light? MainLight
    {
        get
        {
            foreach (var l in _lights.Items) if (l && l.isActiveAndEnabled) return l;
            return null;
        }
    }

    void StepParticles()
    {
        var dt = Time.deltaTime;
        var udt = Time.unscaledDeltaTime;
        var particles = _particles.Items;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (p) p.Step(p.useUnscaledTime ? udt : dt);
        }
    }

    public void Dispose()
    {
        if (_runtime is not null) _runtime.Scenes.sceneLoaded -= ApplySceneSettings;
        GpuResources.ReleaseAll();
        Camera.ClearStaticHooks();
        _cameras.Clear(); _renderers.Clear(); _lights.Clear(); _particles.Clear(); _shadows.Clear();
    }
}
