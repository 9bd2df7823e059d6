using Engine;
using Engine.Rendering;
using static Tests.Game.Level.LevelFixture;

namespace Tests.Game.Level.Hazards;

/// <summary>A paint camera over the origin and ways to put liquid into its paint.</summary>
internal static class PaintFixture
{
    public static PaintCamera Camera(float size = 4f, Vector3? at = null, bool orthographic = true)
    {
        var go = Dormant("PaintCamera");
        go.transform.position = at ?? new Vector3(0, 10, 0);
        go.transform.rotation = QuaternionUtil.Euler(90, 0, 0);
        var cam = go.AddComponent<global::Engine.Rendering.Camera>();
        cam.orthographic = orthographic;
        cam.orthographicSize = size;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = 1 << PaintCamera.PaintLayer | 1 << PaintCamera.WipeLayer;
        var paint = go.AddComponent<PaintCamera>();
        paint._camera = cam;
        go.SetActive(true);
        return paint;
    }

    /// <summary>Writes <paramref name="count"/> pixels of the paint as full green (the rest cleared).</summary>
    public static void Fill(PaintCamera paint, int count, byte value = 255)
    {
        var px = paint.RenderTexture!.CpuPixels;
        Array.Clear(px);
        for (int i = 0; i < count; i++) { px[i * 4 + 1] = value; px[i * 4 + 3] = value; }
    }

    /// <summary>Runs frames, letting each started summation finish before the next frame (as a slow frame would).</summary>
    public static void Run(EngineRuntime rt, PaintCamera paint, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            rt.Tick(Frame);
            paint.Calculation?.Wait();
        }
    }

    /// <summary>Runs frames until the paint camera reports (or the time runs out); the last report or null.</summary>
    public static Vector4? RunUntilReport(EngineRuntime rt, PaintCamera paint, float seconds = 1f)
    {
        Vector4? last = null;
        void On(Vector4 v) => last = v;
        paint.StateUpdated += On;
        try
        {
            for (int i = 0; i < (int)(seconds / Frame) && last is null; i++)
            {
                rt.Tick(Frame);
                paint.Calculation?.Wait();
            }
        }
        finally { paint.StateUpdated -= On; }
        return last;
    }
}
