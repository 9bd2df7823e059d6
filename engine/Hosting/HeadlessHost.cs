/*
 * Runs the engine for a limited number of frames without a window, passing the same frame time to
 * each tick. After Boot, every pass applies the scripted input due, ticks, then asks AfterFrame
 * whether to go on.
 */
using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>The frame loop without window, audio or GPU: a fixed frame time, scripted input, deterministic.</summary>
public static class HeadlessHost
{
    public static int Run(HostOptions options, EngineRuntime? runtime = null)
    {
        var rt = runtime ?? EngineRuntime.Current;
        Application.isHeadless = true;
        Screen.SetSize(options.Width, options.Height);
        var quit = false;
        // Cancel suppresses the default termination, so the loop ends at its next check and
        // Shutdown still runs.
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => { ctx.Cancel = true; quit = true; });
        options.Boot?.Invoke(rt);
        var frames = options.Frames ?? 600;
        if (options.ScreenshotPath is not null) Log.Warning("--screenshot needs the window; headless runs draw nothing");
        for (int i = 0; i < frames && !quit; i++)
        {
            options.Input?.ApplyDue(rt);
            rt.Tick(options.HeadlessFrameTime);
            if (options.AfterFrame is not null && !options.AfterFrame(rt)) break;
        }
        rt.Shutdown();
        return 0;
    }
}
