using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>Immediate drawing: full-screen passes of a material and one-frame mesh draws.</summary>
public static class Graphics
{
    internal readonly record struct QueuedMesh(Mesh Mesh, Matrix4x4 Matrix, Material Material, int Layer, Camera? Camera);

    static readonly List<QueuedMesh> s_queue = new();
    internal static List<QueuedMesh> Queue => s_queue;

    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> (null: the screen) through pass
    /// <paramref name="pass"/> of the material (a plain copy without one). In a window this runs on the GPU at once;
    /// headless a CPU texture or render texture source is copied into the destination's CPU buffer (scaled to fit),
    /// without the material's effect.
    /// </summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        if (source is null || !source) return;
        if (WindowHost.IsOpen)
        {
            GpuRenderer.Blit(source, destination, material, pass < 0 ? 0 : pass);
            return;
        }
        if (destination is null) return;
        switch (source)
        {
            case Texture2D t2: destination.WriteCpu(t2.GetRawTextureData(), t2.width, t2.height); break;
            case RenderTexture rt: destination.WriteCpu(rt.CpuPixels, rt.width, rt.height); break;
        }
    }

    public static void Blit(Texture source, RenderTexture? destination, Material material) => Blit(source, destination, material, -1);

    /// <summary>Draws a mesh once in this frame's rendering, by every camera that sees the layer (or only the given camera).</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer, Camera? camera = null)
    {
        if (mesh is null || !mesh || material is null || !material) return;
        s_queue.Add(new QueuedMesh(mesh, matrix, material, layer, camera));
    }

    public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Material material, int layer) =>
        DrawMesh(mesh, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), material, layer);

    /// <summary>Queued one-frame draws (for tests): cleared after each rendered or skipped frame.</summary>
    public static int queuedMeshCount => s_queue.Count;

    internal static void ClearQueue() => s_queue.Clear();
}
