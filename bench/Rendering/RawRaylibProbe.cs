using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Hosting;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Bench.Rendering;

/// <summary>
/// The bench scene of <see cref="WindowFrameBench"/> (300 spinning primitives, a floor, blob shadows under a third)
/// drawn by the engine and then by raw Raylib-cs calls in the same 540 x 960 uncapped window: median frame time and
/// main-thread CPU time per frame of each, and their ratios (run under Xvfb:
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- raw-window</c>).
/// The raw side draws models with Raylib's default (unlit) material tinted per object and the shadows as dark
/// translucent discs; the engine's side lights its meshes.
/// </summary>
public static class RawRaylibProbe
{
    const int Frames = 600, WarmUp = 60, Count = 300;

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec { public long Sec, Nsec; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out Timespec ts);

    /// <summary>CPU seconds of the calling thread.</summary>
    static double ThreadCpu() => ClockGetTime(3, out var ts) == 0 ? ts.Sec + ts.Nsec * 1e-9 : 0;

    public static void Run(int rounds)
    {
        Log.WriteToStderr = false;
        for (int round = 0; round < rounds; round++)
        {
            var (engineP50, engineCpu) = Engine_();
            var (rawP50, rawCpu) = Raw();
            Console.WriteLine($"round {round + 1}: engine p50 {engineP50:F2} ms, cpu {engineCpu:F2} ms/frame; raw p50 {rawP50:F2} ms, cpu {rawCpu:F2} ms/frame; "
                + $"p50 ratio {engineP50 / rawP50:F2}, cpu ratio {engineCpu / rawCpu:F2}");
        }
    }

    static (double p50, double cpu) Engine_()
    {
        var rt = EngineRuntime.Reset();
        rt.TargetFrameRate = 100_000;
        var times = new List<double>();
        var sw = new Stopwatch();
        int frame = 0;
        double cpu0 = 0, cpu1 = 0;
        WindowHost.Run(new HostOptions
        {
            Frames = WarmUp + Frames, Width = 540, Height = 960,
            Boot = _ => WindowFrameBench.BuildScene(Count),
            AfterFrame = _ =>
            {
                frame++;
                if (frame == WarmUp) { cpu0 = ThreadCpu(); sw.Start(); }
                else if (frame > WarmUp) { times.Add(sw.Elapsed.TotalMilliseconds); sw.Restart(); }
                if (frame == WarmUp + Frames) cpu1 = ThreadCpu();
                return true;
            },
        }, rt);
        times.Sort();
        return (times[times.Count / 2], (cpu1 - cpu0) * 1000 / Frames);
    }

    static (double p50, double cpu) Raw()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "raw");
        Raylib.SetTargetFPS(0);
        var camera = new Camera3D(new System.Numerics.Vector3(0, 34, -22), new System.Numerics.Vector3(0, 0, 0), System.Numerics.Vector3.UnitY, 55, CameraProjection.Perspective);
        // Looking down at 58 degrees as the engine's camera does.
        camera.Target = camera.Position + new System.Numerics.Vector3(0, -MathF.Sin(58 * MathF.PI / 180), MathF.Cos(58 * MathF.PI / 180));
        var models = new[]
        {
            Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1, 1, 1)),
            Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.5f, 16, 16)),
            Raylib.LoadModelFromMesh(Raylib.GenMeshCylinder(0.5f, 1, 16)),
            Raylib.LoadModelFromMesh(Raylib.GenMeshCylinder(0.5f, 1, 16)),
        };
        var floor = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(40, 0.2f, 40));
        var disc = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(1.1f, 1.1f, 1, 1));
        var colours = new[] { new RColor(0xE8, 0x50, 0x4A, 255), new RColor(0x5B, 0xC4, 0x6A, 255), new RColor(0x4A, 0x8F, 0xE8, 255), new RColor(0xF2, 0xC9, 0x4C, 255), new RColor(0xB5, 0x7E, 0xDC, 255) };
        const int side = 12;
        int rows = (Count + side - 1) / side;
        var times = new List<double>();
        var sw = new Stopwatch();
        double cpu0 = 0, cpu1 = 0, t = 0;
        for (int frame = 1; frame <= WarmUp + Frames; frame++)
        {
            t += Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RColor(0x87, 0xCE, 0xEB, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawModel(floor, new System.Numerics.Vector3(0, -0.1f, 0), 1, new RColor(0xE8, 0xD8, 0xB8, 255));
            for (int i = 0; i < Count; i++)
            {
                var at = new System.Numerics.Vector3((i % side - (side - 1) / 2f) * 1.3f, 0.5f, (i / side - (rows - 1) / 2f) * 1.3f);
                float angle = (float)(t * (30 + i % 7 * 10));
                Raylib.DrawModelEx(models[i % models.Length], at, System.Numerics.Vector3.UnitY, angle, new System.Numerics.Vector3(0.7f), colours[i % colours.Length]);
                if (i % 3 == 0) Raylib.DrawModel(disc, at with { Y = 0.01f }, 1, new RColor(0, 0, 0, 90));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (frame == WarmUp) { cpu0 = ThreadCpu(); sw.Start(); }
            else if (frame > WarmUp) { times.Add(sw.Elapsed.TotalMilliseconds); sw.Restart(); }
        }
        cpu1 = ThreadCpu();
        foreach (var m in models) Raylib.UnloadModel(m);
        Raylib.UnloadModel(floor);
        Raylib.UnloadModel(disc);
        Raylib.CloseWindow();
        times.Sort();
        return (times[times.Count / 2], (cpu1 - cpu0) * 1000 / Frames);
    }
}
