using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Bench.Rendering;

/// <summary>
/// Frame time in a real window (run under Xvfb): a lit scene of 300 spinning primitives with blob shadows under a
/// third of them, against an empty window as the baseline. Each invocation opens the window and draws
/// <see cref="Frames"/> uncapped frames; the figure is per frame (window opening is spread over the frames).
/// UI elements join the scene through <see cref="AddUiElements"/> (a partial method another file may implement).
/// Run: <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- --filter "*WindowFrameBench*"</c>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public partial class WindowFrameBench
{
    public const int Frames = 600;

    [Params(300)]
    public int Meshes;

    /// <summary>UI elements to add to the scene (drawn by the UI layer's own code).</summary>
    [Params(500)]
    public int UiElements;

    static partial void AddUiElements(EngineRuntime rt, int count);

    [GlobalSetup]
    public void Setup() => Log.WriteToStderr = false;

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public int EmptyWindow() => Run(rt => { });

    [Benchmark(OperationsPerInvoke = Frames)]
    public int LitMeshes() => Run(rt =>
    {
        BuildScene(Meshes);
        AddUiElements(rt, UiElements);
    });

    static int Run(Action<EngineRuntime> boot)
    {
        var rt = EngineRuntime.Reset();
        rt.TargetFrameRate = 100_000;
        return WindowHost.Run(new HostOptions { Frames = Frames, Width = 540, Height = 960, Boot = boot }, rt);
    }

    /// <summary>A camera, a light, a floor and <paramref name="count"/> spinning primitives in a grid.</summary>
    public static void BuildScene(int count)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 34, -22);
        camGo.transform.eulerAngles = new Vector3(58, 0, 0);
        camGo.AddComponent<Camera>().fieldOfView = 55;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<MeshFilter>().sharedMesh = MeshLibrary.Get("box", new Vector3(40, 0.2f, 40));
        floor.AddComponent<MeshRenderer>().sharedMaterial = MaterialLibrary.ForColor(Color.FromBytes(0xE8, 0xD8, 0xB8));
        var names = new[] { "box", "sphere", "capsule", "cylinder" };
        var colours = new[] { "#E8504A", "#5BC46A", "#4A8FE8", "#F2C94C", "#B57EDC" };
        // a portrait grid, 12 across, all in view
        const int side = 12;
        int rows = (count + side - 1) / side;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("M" + i);
            go.transform.position = new Vector3((i % side - (side - 1) / 2f) * 1.3f, 0.5f, (i / side - (rows - 1) / 2f) * 1.3f);
            go.transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
            go.AddComponent<MeshFilter>().sharedMesh = MeshLibrary.Get(names[i % names.Length], Vector3.One);
            Color.TryParseHex(colours[i % colours.Length], out var c);
            go.AddComponent<MeshRenderer>().sharedMaterial = MaterialLibrary.ForColor(c);
            go.AddComponent<Spinner>().speed = 30 + i % 7 * 10;
            if (i % 3 == 0) go.AddComponent<BlobShadow>()._size = 1.1f;
        }
    }
}

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class Spinner : Behaviour
{
    public float speed = 45f;
    protected override void Update() => transform.Rotate(new Vector3(0, speed * Time.deltaTime, 0));
}
