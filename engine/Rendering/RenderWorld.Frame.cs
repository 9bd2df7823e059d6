/*
 * Draws the cameras in depth order during the Render phase, on the GPU with a window open,
 * otherwise on the CPU for those with drawHeadless set. A camera that throws is logged and the
 * rest still draw; both paths end by clearing the Graphics queue.
 */
using Engine.Hosting;

namespace Engine.Rendering;

public sealed partial class RenderWorld
{
    // This frame's cameras, copied so drawing may ask for the sorted list again.
    readonly List<Camera> _frameCameras = new();

    /// <summary>
    /// Each call refills the same list, so calling it inside a loop over its result would break
    /// that loop.
    /// </summary>
    List<Camera> FrameCameras()
    {
        _frameCameras.Clear();
        _frameCameras.AddRange(SortedCameras());
        return _frameCameras;
    }

    void RenderFrame()
    {
        if (!WindowHost.IsOpen)
        {
            try
            {
                foreach (var cam in FrameCameras())
                {
                    if (!cam || !cam.isActiveAndEnabled || !cam.drawHeadless) continue;
                    try { CpuRaster.RenderCamera(cam, this); }
                    catch (Exception e) { Log.Exception(e, $"drawing camera '{cam.name}' headless"); }
                }
            }
            finally { Graphics.ClearQueue(); }
            return;
        }
        try
        {
            foreach (var cam in FrameCameras())
            {
                // Sorting already skipped disabled cameras; this catches one disabled or destroyed
                // while an earlier camera drew.
                if (!cam || !cam.isActiveAndEnabled) continue;
                try { GpuRenderer.RenderCamera(cam, this); }
                catch (Exception e) { Log.Exception(e, $"rendering camera '{cam.name}'"); }
            }
            // Rises by one per windowed frame, even with no cameras or when some threw.
            FramesDrawn++;
        }
        finally
        {
            Graphics.ClearQueue();
            RenderTexture.TrimPool(Time.frameCount);
            GpuMeshCache.EndFrame();
        }
    }
}
