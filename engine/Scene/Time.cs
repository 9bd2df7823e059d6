/*
 * Reads the clocks of EngineRuntime.Current on each access and keeps no state of its own. Inside a
 * fixed step, both deltaTime and unscaledDeltaTime return the fixed step, so the same code can run
 * in either kind of update.
 */
namespace Engine;

/// <summary>Frame timing: scaled, unscaled and fixed time of the current runtime.</summary>
public static class Time
{
    static EngineRuntime R => EngineRuntime.Current;

    /// <summary>Scaled seconds of this frame (the fixed step inside fixed updates).</summary>
    public static float deltaTime => R.InFixedStep ? R.FixedDeltaTime : R.DeltaTime;
    public static float unscaledDeltaTime => R.InFixedStep ? R.FixedDeltaTime : R.UnscaledDeltaTime;
    /// <summary>
    /// Zero, negative or NaN values leave the current step unchanged.
    /// </summary>
    public static float fixedDeltaTime { get => R.FixedDeltaTime; set => R.FixedDeltaTime = value > 0 ? value : R.FixedDeltaTime; }
    public static float fixedUnscaledDeltaTime => R.FixedDeltaTime;
    public static float timeScale { get => R.TimeScale; set => R.TimeScale = MathF.Max(0f, value); }
    /// <summary>
    /// Narrowed from double, so precision falls as time grows: past 131072 seconds, neighbouring
    /// floats are 1/64 second apart. Use timeAsDouble for long runs.
    /// </summary>
    public static float time => (float)R.GameTime;
    public static double timeAsDouble => R.GameTime;
    public static float unscaledTime => (float)R.UnscaledTime;
    public static float fixedTime => (float)R.FixedTime;
    public static float realtimeSinceStartup => (float)R.RealTime;
    public static double realtimeSinceStartupAsDouble => R.RealTime;
    public static float timeSinceLevelLoad => (float)R.GameTime;
    public static int frameCount => R.FrameCount;
    public static float maximumDeltaTime { get => R.MaximumDeltaTime; set => R.MaximumDeltaTime = value; }
}
