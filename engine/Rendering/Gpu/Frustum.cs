namespace Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping renderers whose bounds lie outside it.</summary>
internal readonly struct Frustum
{
    readonly Vector4 _l, _r, _b, _t, _n, _f;

    /// <summary>Planes of a row-vector view-projection matrix (clip = p * m); inside is a*x + b*y + c*z + d >= 0.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _l = c4 + c1; _r = c4 - c1; _b = c4 + c2; _t = c4 - c2; _n = c4 + c3; _f = c4 - c3;
    }

    public bool Intersects(Bounds b) =>
        Inside(_l, b) && Inside(_r, b) && Inside(_b, b) && Inside(_t, b) && Inside(_n, b) && Inside(_f, b);

    static bool Inside(Vector4 p, Bounds b)
    {
        var n = new Vector3(p.X, p.Y, p.Z);
        var c = b.center; var e = b.extents;
        // the box corner furthest along the plane's normal
        var far = c + new Vector3(n.X >= 0 ? e.X : -e.X, n.Y >= 0 ? e.Y : -e.Y, n.Z >= 0 ? e.Z : -e.Z);
        return Vector3.Dot(n, far) + p.W >= 0;
    }

    /// <summary>False only when the renderer's bounds are known and entirely outside.</summary>
    public bool MayContain(Renderer r, Mesh mesh, Matrix4x4 drawMatrix)
    {
        var local = r.localBounds;
        if (local.extents == Vector3.Zero && mesh.vertexCount > 0) return true;
        return Intersects(Renderer.TransformBounds(local, drawMatrix));
    }
}
