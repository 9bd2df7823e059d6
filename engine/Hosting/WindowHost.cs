/*
 * Opens a raylib window and drives an EngineRuntime in it until the window closes, SIGTERM
 * arrives, the frame limit is reached or a callback stops it. Each pass of the loop syncs frame
 * rate, screen size and pause state, submits input, ticks the runtime between BeginDrawing and
 * EndDrawing, then draws overlays and may save a screenshot. Input comes either from the options
 * or from the mouse and keyboard, never from both.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>The frame loop in a real window: mouse as the single touch, Escape as the back key, focus as pause.</summary>
public static class WindowHost
{
    static readonly (KeyboardKey raylib, KeyCode key)[] s_keys = BuildKeyMap();

    /// <summary>Raised inside drawing, after the frame's own rendering (overlays of kits and debug tools).</summary>
    public static event Action? Overlay;

    public static bool IsOpen { get; private set; }

    /// <summary>
    /// Blocks until the loop ends. Returns 1 when the window could not be opened, in which case the
    /// runtime is neither booted nor shut down here, and 0 after a normal end.
    /// </summary>
    public static int Run(HostOptions options, EngineRuntime? runtime = null)
    {
        var rt = runtime ?? EngineRuntime.Current;
        Application.isHeadless = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened");
            return 1;
        }
        IsOpen = true;
        // By default raylib closes the window on Escape, which would take the key away from the
        // engine's own handling.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(rt.TargetFrameRate > 0 ? rt.TargetFrameRate : 60);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var quit = false;
        // Cancelling the signal's default action keeps the process alive, so the loop can end at
        // its next check and the finally block still runs.
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => { ctx.Cancel = true; quit = true; });
        try
        {
            options.Boot?.Invoke(rt);
            var paused = false;
            var targetFps = rt.TargetFrameRate;
            int frame = 0;
            while (!quit && !Raylib.WindowShouldClose())
            {
                if (rt.TargetFrameRate != targetFps) { targetFps = rt.TargetFrameRate; Raylib.SetTargetFPS(targetFps > 0 ? targetFps : 60); }
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                // A minimised window pauses in every case. Lost focus pauses only from the fourth
                // frame on (frame > 2), and only with device input, so a run fed by options.Input
                // goes on in the background.
                var nowPaused = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused() && frame > 2 && options.Input is null;
                if (nowPaused != paused) { paused = nowPaused; rt.SetPaused(paused); }

                if (options.Input is not null) options.Input.ApplyDue(rt);
                else SubmitDeviceInput(rt);

                // No earlier frame exists to measure on the first pass, so a nominal step is used.
                var dt = frame == 0 ? 1f / 60f : Raylib.GetFrameTime();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                rt.Tick(dt);
                // A failing overlay is logged and the loop goes on, though handlers after the
                // failing one are skipped for that frame.
                try { Overlay?.Invoke(); } catch (Exception e) { Log.Exception(e, "overlay"); }
                frame++;
                // The counter has already been raised, so Frames = 1 stops after one tick, and
                // Frames = 0 also renders one frame.
                var last = options.Frames.HasValue && frame >= options.Frames.Value;
                // Must come before EndDrawing, which swaps the buffer that the screenshot reads.
                if (last && options.ScreenshotPath is not null) SaveScreenshot(options.ScreenshotPath);
                Raylib.EndDrawing();
                if (options.AfterFrame is not null && !options.AfterFrame(rt)) break;
                if (last) break;
            }
        }
        finally
        {
            // The runtime shuts down while the window and its graphics context still exist.
            rt.Shutdown();
            IsOpen = false;
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>Writes the current back buffer to a PNG file.</summary>
    public static void SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive(); // pending 2D draws belong in the picture
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
            Log.Message($"Screenshot saved to {path}");
        }
        catch (Exception e) { Log.Exception(e, "screenshot"); }
    }

    static readonly HashSet<KeyCode> s_keysHeld = new();

    static void SubmitDeviceInput(EngineRuntime rt)
    {
        var mp = Raylib.GetMousePosition();
        // One set for every frame: the input state copies it when the frame begins.
        var keys = s_keysHeld;
        keys.Clear();
        foreach (var (rk, k) in s_keys) if (Raylib.IsKeyDown(rk)) keys.Add(k);
        // The mouse has its origin at the top left, the engine at the bottom: in a window 720
        // high, a mouse Y of 700 becomes 20.
        rt.Input.Submit(new RawInput
        {
            PointerPresent = true,
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerPosition = new Vector2(mp.X, Screen.height - mp.Y),
            KeysHeld = keys,
        });
    }

    /// <summary>
    /// The loops need letters, digits and function keys to be consecutive in both enums, so that A
    /// + 2 means C on either side.
    /// </summary>
    static (KeyboardKey, KeyCode)[] BuildKeyMap()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        };
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }
}
