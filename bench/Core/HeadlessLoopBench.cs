/*
 * Times one engine tick over a scene that setup builds once, so object state carries on from frame
 * to frame.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Core;

/// <summary>One headless frame with 5,000 objects carrying two ticking components each.</summary>
[MemoryDiagnoser]
public class HeadlessLoopBench
{
    sealed class Spinner : Behaviour
    {
        float _angle;
        /// <summary>
        /// At 1/60 s a frame the angle grows by 1.5 and is never wrapped.
        /// </summary>
        protected override void Update() { _angle += Time.deltaTime * 90f; transform.localRotation = QuaternionUtil.Euler(0, _angle, 0); }
    }

    sealed class Bobber : Behaviour
    {
        protected override void Update() => transform.localPosition = new Vector3(transform.localPosition.X, MathF.Sin(Time.time), 0);
        protected override void LateUpdate() { }
    }

    EngineRuntime _rt = null!;

    [Params(5000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStderr = false;
        // Comes before the objects, which are made without being handed a runtime.
        _rt = EngineRuntime.Reset();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<Spinner>();
            go.AddComponent<Bobber>();
        }
        // Keeps first-frame work out of the measured ticks.
        _rt.Tick(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _rt.Tick(1f / 60f);
}
