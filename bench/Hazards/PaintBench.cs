using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Bench.Hazards;

/// <summary>
/// The liquid coverage measurement: one worker summation of a 1024-pixel paint; the main thread's measured step
/// (post-process, read-back, report, task start) headless; and frames in a 540 x 960 window with a 1024-pixel paint
/// camera over a spilling floor against the same scene without it (run the windowed pair under Xvfb).
/// Run: <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- --filter "*PaintBench*"</c>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class PaintBench
{
    public const int Frames = 600;
    const float Frame = 1f / 60f;

    byte[] _pixels = Array.Empty<byte>();
    PaintCamera.CalculationThread? _sums;
    PaintCamera? _paint;
    EngineRuntime? _rt;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStderr = false;
        var random = new Random(7);
        _pixels = new byte[1024 * 1024 * 4];
        random.NextBytes(_pixels);
        _sums = new PaintCamera.CalculationThread(new RenderTexture(1024, 1024, 0));
        _rt = EngineRuntime.Reset();
        _paint = Build(withPaint: true);
        for (int i = 0; i < 120; i++) _rt.Tick(Frame);
    }

    /// <summary>The worker's pixel loop over 1024 x 1024 RGBA bytes.</summary>
    [Benchmark]
    public Vector4 Summation1024()
    {
        _sums!.Summation(_pixels);
        return _sums.Sums;
    }

    [IterationSetup(Target = nameof(MeasuredStepHeadless))]
    public void LetTheSummationEnd() => _paint!.Calculation!.Wait();

    /// <summary>One main-thread measured step of a 1024-pixel paint: two post-process passes, read-back, report, start.</summary>
    [Benchmark]
    public bool MeasuredStepHeadless()
    {
        _paint!.Postprocess();
        return _paint.Calculation!.Running;
    }

    [Params(false, true)]
    public bool WithPaint;

    /// <summary>Per frame in a window: the spilling floor with or without its 1024-pixel paint camera.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public int Windowed()
    {
        var rt = EngineRuntime.Reset();
        rt.TargetFrameRate = 100_000;
        bool paint = WithPaint;
        return WindowHost.Run(new HostOptions { Frames = Frames, Width = 540, Height = 960, Boot = _ => Build(paint) }, rt);
    }

    /// <summary>A camera, a light, a 24 x 24 floor that shows the paint, a looping liquid effect and (optionally) the paint camera.</summary>
    static PaintCamera? Build(bool withPaint)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 15, -12.6f);
        camGo.transform.eulerAngles = new Vector3(50, 0, 0);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 9;
        cam.cullingMask = ~(1 << PaintCamera.PaintLayer);
        new GameObject("Sun").AddComponent<Light>();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Box(new Vector3(24, 0.2f, 24));
        floor.AddComponent<MeshRenderer>().sharedMaterial = new Material(ShaderLibrary.PaintFloorName);
        floor.AddComponent<Engine.Physics.BoxCollider>().size = new Vector3(24, 0.2f, 24);
        var liquid = new GameObject("Liquid") { layer = PaintCamera.PaintLayer };
        liquid.transform.position = new Vector3(0, 1, 0);
        var ps = liquid.AddComponent<ParticleSystem>();
        ps._loop = true;
        ps._rateOverTime = 60;
        ps._startColor = ps._startColor2 = new Color(0, 1, 0, 1);
        ps._startSize = new Vector2(0.4f, 0.7f);
        ps._shapeAngle = 60;
        ps._shapeRotation = new Vector3(90, 0, 0);
        ps._gravityModifier = 1;
        ps._collision = true;
        ps._lifetimeLoss = 1;
        if (!withPaint) return null;
        var go = new GameObject("PaintCamera") { layer = PaintCamera.PaintLayer };
        go.SetActive(false);
        go.transform.position = new Vector3(0, 10, 0);
        go.transform.eulerAngles = new Vector3(90, 0, 0);
        var pc = go.AddComponent<Camera>();
        pc.orthographic = true;
        pc.orthographicSize = 12;
        pc.clearFlags = CameraClearFlags.Depth;
        pc.cullingMask = 1 << PaintCamera.PaintLayer;
        pc.depth = -10;
        var paint = go.AddComponent<PaintCamera>();
        paint._camera = pc;
        paint._postprocessMaterial = new Material(ShaderLibrary.ThresholdName);
        go.SetActive(true);
        return paint;
    }
}
