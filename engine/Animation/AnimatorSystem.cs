namespace Engine.Animation;

/// <summary>
/// Steps every enabled animator once a frame in <see cref="FramePhase.PreRender"/> (after LateUpdate), then lets
/// the pose drivers pose their characters from the animators' new states.
/// </summary>
public sealed class AnimatorSystem : IRuntimeService
{
    /// <summary>Order within the pre-render phase; lower runs first.</summary>
    public const int PhaseOrder = -100;

    readonly List<Animator> _animators = new();
    readonly List<ProceduralPoseDriver> _drivers = new();
    Animator[] _animBuffer = Array.Empty<Animator>();
    ProceduralPoseDriver[] _driverBuffer = Array.Empty<ProceduralPoseDriver>();

    public void Attach(EngineRuntime runtime) => runtime.AddPhaseHandler(FramePhase.PreRender, PhaseOrder, Step);

    internal static AnimatorSystem Current => EngineRuntime.Current.GetService<AnimatorSystem>();

    internal void Add(Animator a) { if (!_animators.Contains(a)) _animators.Add(a); }
    internal void Remove(Animator a) => _animators.Remove(a);
    internal void Add(ProceduralPoseDriver d) { if (!_drivers.Contains(d)) _drivers.Add(d); }
    internal void Remove(ProceduralPoseDriver d) => _drivers.Remove(d);

    void Step()
    {
        int n = _animators.Count;
        if (_animBuffer.Length < n) _animBuffer = new Animator[Math.Max(n, _animBuffer.Length * 2)];
        _animators.CopyTo(_animBuffer);
        for (int i = 0; i < n; i++)
        {
            var a = _animBuffer[i];
            _animBuffer[i] = null!;
            if (a is null || !a.isActiveAndEnabled) continue;
            float dt = a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
            try { a.Update(dt); }
            catch (Exception e) { Log.Exception(e, $"animator on '{a.name}'"); }
        }
        int m = _drivers.Count;
        if (_driverBuffer.Length < m) _driverBuffer = new ProceduralPoseDriver[Math.Max(m, _driverBuffer.Length * 2)];
        _drivers.CopyTo(_driverBuffer);
        for (int i = 0; i < m; i++)
        {
            var d = _driverBuffer[i];
            _driverBuffer[i] = null!;
            if (d is null || !d.isActiveAndEnabled) continue;
            try { d.Apply(); }
            catch (Exception e) { Log.Exception(e, $"pose driver on '{d.name}'"); }
        }
    }
}
