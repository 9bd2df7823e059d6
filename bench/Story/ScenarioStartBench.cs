/*
 * Times the frame in which a scenario starts, with its template either loaded afresh or already
 * cached. Setup boots the game to the hub, takes the hub's scenario runner and registers a builder
 * for the bench template. Each iteration then starts the scenario once and ticks one frame, and
 * the cleanup stops it so that the next start begins from an idle runner.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Content;
using Engine.Platform;

namespace Bench.Story;

/// <summary>A scenario that switches its objects and waits, as the story scenarios begin.</summary>
public sealed class BenchScenario : ScenarioBehaviour
{
    public override IEnumerator Run()
    {
        SwitchObjects();
        // The wait far outlasts the single timed frame, so the scenario is still running when the
        // cleanup stops it.
        yield return new WaitForSeconds(10f);
    }
}

/// <summary>
/// The frame in which the real home scene's runner loads and starts a scenario template: first loaded (template
/// read from its file, then its button template) and cached.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(40)]
[WarmupCount(3)]
public class ScenarioStartBench
{
    const string Path = "Scenarios/bench_scenario";
    const float Frame = 1f / 60f;
    EngineRuntime _rt = null!;
    ScenariosManager _runner = null!;
    /// <summary>
    /// The id equals the last segment of Path; change the two together.
    /// </summary>
    readonly MetaStoryStep.Data _step = new() { _id = "bench_scenario", _type = MetaStoryStepType.Action };

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToStderr = false;
        _rt = EngineRuntime.Reset();
        BenchRecord.Fresh("story");
        Game.GameBoot.StartScene = Game.GameBoot.BootScene;
        // Makes this assembly's types, BenchScenario among them, known to the registry before the
        // game boots.
        TypeRegistry.RegisterAssembly(typeof(ScenarioStartBench).Assembly);
        Game.GameBoot.Boot(_rt);
        HomeScreen? hub = null;
        for (var i = 0; i < 600 && hub == null; i++)
        {
            _rt.Tick(Frame);
            hub = EngineObject.FindObjectOfType<HomeScreen>();
        }
        for (var i = 0; i < 120; i++) _rt.Tick(Frame);
        _runner = hub!.ScenariosManager!;
        var file = System.IO.Path.Combine(AppContext.BaseDirectory, "Story", "bench_scenario.json");
        // Only the builder is registered here. Parsing the file and building its objects happen
        // when the builder runs, which puts them inside the timed first load.
        TemplateLibrary.RegisterBuilder(Path, () => SceneFileLoader.BuildObjects(SceneFileLoader.ParseFile(file)!, file, null)[0]);
    }

    /// <summary>
    /// Targeted at the first-load case only, so the cached case keeps the template its warm-up runs
    /// have loaded.
    /// </summary>
    [IterationSetup(Target = nameof(FirstLoadAndStart))]
    public void Forget()
    {
        TemplateLibrary.ClearCache();
        Resources.ClearCache();
    }

    [IterationCleanup]
    public void Stop()
    {
        _runner.StopCurrentScenario();
        // One untimed frame after the stop keeps leftover work out of the next measurement.
        _rt.Tick(Frame);
    }

    [Benchmark]
    public void FirstLoadAndStart()
    {
        _runner.RunScenario(_step, null);
        _rt.Tick(Frame);
    }

    [Benchmark(Baseline = true)]
    public void CachedStart()
    {
        _runner.RunScenario(_step, null);
        _rt.Tick(Frame);
    }
}
