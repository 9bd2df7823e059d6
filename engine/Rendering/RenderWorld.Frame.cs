using Engine.Hosting;

namespace Engine.Rendering;

public sealed partial class RenderWorld
{
    void RenderFrame()
    {
        if (!WindowHost.IsOpen)
        {
            try
            {
                foreach (var cam in SortedCameras().ToArray())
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
            foreach (var cam in SortedCameras().ToArray())
            {
                if (!cam || !cam.isActiveAndEnabled) continue;
                try { GpuRenderer.RenderCamera(cam, this); }
                catch (Exception e) { Log.Exception(e, $"rendering camera '{cam.name}'"); }
            }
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
