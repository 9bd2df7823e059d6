namespace Engine.Animation;

/// <summary>
/// Steps every enabled animator once a frame in <see cref="FramePhase.PreRender"/> (after LateUpdate), then lets
/// the pose drivers pose their characters from the animators' new states.
/// </summary>
public sealed class AnimatorSystem : IRuntimeService
{
    /// <summary>Order within the pre-render phase; lower runs first.</summary>
    public const int PhaseOrder = -100;

    // Enable order is the step order; adding and removing are constant-time (scene loads stay linear).
    readonly OrderedRegistry<Animator> _animators = new();
    readonly OrderedRegistry<ProceduralPoseDriver> _drivers = new();
    Animator[] _animBuffer = Array.Empty<Animator>();
    ProceduralPoseDriver[] _driverBuffer = Array.Empty<ProceduralPoseDriver>();

    public void Attach(EngineRuntime runtime) => runtime.AddPhaseHandler(FramePhase.PreRender, PhaseOrder, Step);

    internal static AnimatorSystem Current => EngineRuntime.Current.GetService<AnimatorSystem>();

    internal void Add(Animator a) => _animators.Add(a);
    internal void Remove(Animator a) => _animators.Remove(a);
    internal void Add(ProceduralPoseDriver d) => _drivers.Add(d);
    internal void Remove(ProceduralPoseDriver d) => _drivers.Remove(d);

    void Step()
    {
        StepEach(_animators.Items, ref _animBuffer, s_stepAnimator, "animator");
        StepEach(_drivers.Items, ref _driverBuffer, s_applyDriver, "pose driver");
    }

    static readonly Action<Animator> s_stepAnimator =
        a => a.Update(a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    static readonly Action<ProceduralPoseDriver> s_applyDriver = d => d.Apply();

    /// <summary>
    /// Steps each enabled member of a copy of the list, so members added or removed meanwhile wait for the next
    /// frame; a member that throws is logged and the others still run.
    /// </summary>
    static void StepEach<T>(List<T> list, ref T[] buffer, Action<T> step, string what) where T : Behaviour
    {
        int n = list.Count;
        if (buffer.Length < n) buffer = new T[Math.Max(n, buffer.Length * 2)];
        list.CopyTo(buffer);
        for (int i = 0; i < n; i++)
        {
            var x = buffer[i];
            buffer[i] = null!;
            if (x is null || !x.isActiveAndEnabled) continue;
            try { step(x); }
            catch (Exception e) { Log.Exception(e, $"{what} on '{x.name}'"); }
        }
    }
}
