using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Bench.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

/// <summary>
/// One frame of the tween system with 1,000 running tweens: moves, scales, rotations, value tweens with an
/// update callback, image fades, material floats, paths and looping sequences with inner tweens and callbacks. All loop forever, so every
/// measured frame does the same work.
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    EngineRuntime _rt = null!;
    TweenManager _tweens = null!;
    float _sink;
    int _calls;

    [Params(1000)]
    public int Running;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStderr = false;
        _rt = EngineRuntime.Reset();
        _tweens = _rt.GetService<TweenManager>();
        var eases = Enum.GetValues<Ease>().Where(e => e is not Ease.Unset and not Ease.Curve).ToArray();
        for (int i = 0; i < Running; i++)
        {
            var tr = new GameObject("t" + i).transform;
            var ease = eases[i % eases.Length];
            Tween t = (i % 10) switch
            {
                0 or 1 => tr.DOMove(new Vector3(i, 1, 2), 1f + i % 7 * 0.1f),
                2 => tr.DOScale(1.5f, 0.8f),
                3 => tr.DORotate(new Vector3(0, 0, 180), 0.6f),
                4 => tr.DOLocalMoveY(3f, 0.7f).SetUpdate(true),
                5 => Tweens.To(() => _sink, v => _sink = v, 10f, 1.3f).OnUpdate(() => _calls++),
                6 => i % 20 == 6 ? Image().DOFade(0.2f, 0.9f) : new Material(ShaderLibrary.LitName).DOFloat(1f, "_Fade", 0.5f),
                7 => tr.DOPath(new[] { new Vector3(1, 2, 0), new Vector3(3, 0, 1), new Vector3(4, 1, 0) }, 2f),
                _ => Tweens.Sequence()
                    .Append(tr.DOScale(1.2f, 0.3f).SetEase(ease))
                    .Join(tr.DOLocalMoveX(2f, 0.2f))
                    .AppendCallback(() => _calls++)
                    .AppendInterval(0.1f)
                    .Append(tr.DOScale(1f, 0.3f)),
            };
            t.SetEase(ease).SetLoops(-1, i % 2 == 0 ? LoopType.Yoyo : LoopType.Restart);
        }
        for (int i = 0; i < 120; i++) _rt.Tick(1f / 60f); // warm up: every tween has started and looped
        ReportAllocation();
    }

    static Image Image()
    {
        var go = new GameObject("image");
        go.AddComponent<RectTransform>();
        return go.AddComponent<Image>();
    }

    /// <summary>The tween update alone, as the frame loop runs it.</summary>
    [Benchmark(Baseline = true)]
    public void TweenUpdate() => _tweens.Update(1f / 60f, 1f / 60f);

    /// <summary>A whole headless frame of the runtime with the same tweens.</summary>
    [Benchmark]
    public void Frame() => _rt.Tick(1f / 60f);

    void ReportAllocation()
    {
        const int frames = 600;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) _tweens.Update(1f / 60f, 1f / 60f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// tween update: {_tweens.ActiveCount} running tweens, {bytes} bytes allocated over {frames} frames ({bytes / (double)frames:0.##} per frame)");
    }
}
