namespace Engine.Rendering;

public sealed partial class RenderTexture
{
    static readonly List<RenderTexture> s_free = new();
    static readonly HashSet<RenderTexture> s_lent = new(ReferenceEqualityComparer.Instance);

    [NonSerialized] internal int _lastFreedFrame;

    /// <summary>A texture of this size from the pool (or a new one); give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0)
    {
        for (int i = 0; i < s_free.Count; i++)
        {
            var t = s_free[i];
            if (t._destroyed) { s_free.RemoveAt(i--); continue; }
            if (t.width == width && t.height == height && t.depth == depth)
            {
                s_free.RemoveAt(i);
                s_lent.Add(t);
                return t;
            }
        }
        var fresh = new RenderTexture(width, height, depth) { name = $"Temporary {width}x{height}" };
        s_lent.Add(fresh);
        return fresh;
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null) return;
        if (!s_lent.Remove(texture))
        {
            Log.Warning($"ReleaseTemporary: '{texture.name}' is not a lent temporary texture");
            return;
        }
        texture._lastFreedFrame = Time.frameCount;
        s_free.Add(texture);
    }

    /// <summary>Temporary textures lent out and waiting in the pool (for tests and diagnostics).</summary>
    public static int temporaryLentCount => s_lent.Count;
    public static int temporaryFreeCount => s_free.Count;

    /// <summary>Frees pooled textures unused for a few frames (called by the render service once a frame).</summary>
    internal static void TrimPool(int frame, int keepFrames = 30)
    {
        for (int i = s_free.Count - 1; i >= 0; i--)
        {
            var t = s_free[i];
            if (frame - t._lastFreedFrame > keepFrames) { t.ReleaseGpu(); s_free.RemoveAt(i); }
        }
    }

    internal static void ClearPool()
    {
        foreach (var t in s_free) t.ReleaseGpu();
        foreach (var t in s_lent) t.ReleaseGpu();
        s_free.Clear(); s_lent.Clear();
    }
}
