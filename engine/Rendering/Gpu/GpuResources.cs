/*
 * Holds weak references to tracked textures, so tracking keeps none alive; ReleaseAll releases the
 * GPU side of those still alive, then the mesh, shader and render texture caches.
 */
namespace Engine.Rendering;

/// <summary>Tracks GPU copies so a closing window frees them all.</summary>
internal static class GpuResources
{
    static readonly List<WeakReference<Texture>> s_textures = new();

    public static void Track(Texture t) => s_textures.Add(new WeakReference<Texture>(t));

    public static void ReleaseAll()
    {
        foreach (var w in s_textures) if (w.TryGetTarget(out var t)) t.ReleaseGpu();
        s_textures.Clear();
        GpuMeshCache.ReleaseAll();
        GpuShaders.ReleaseAll();
        RenderTexture.ClearPool();
    }
}
